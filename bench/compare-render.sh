#!/usr/bin/env bash
# Frame cost of the game's window against the bare program (bench/Driftwood.RenderBaseline) that
# draws the same meshes with the same shaders and passes the plain way. Both run at once, so they
# see the same machine load; three rounds; the median of the ratios is printed per size and quality.
#   usage: bench/compare-render.sh [SECONDS] [extra game options...]
# Needs a display (run it under xvfb-run with a screen of at least 1100x1950 for the large size).
set -euo pipefail
cd "$(dirname "$0")/.."
seconds=${1:-20}
shift || true
dotnet build src/Driftwood -c Release -v q -nologo > /dev/null
dotnet build bench/Driftwood.RenderBaseline -c Release -v q -nologo > /dev/null
game=src/Driftwood/bin/Release/net10.0/Driftwood.dll
bare=bench/Driftwood.RenderBaseline/bin/Release/net10.0/Driftwood.RenderBaseline.dll
out=$(mktemp -d)
field() { python3 -c "import json,sys; print(json.load(open(sys.argv[1])).get(sys.argv[2], 'missing'))" "$1" "$2"; }
for size in 540x960 1080x1920; do
  for quality in high low; do
    ratios=(); memory=()
    for round in 1 2 3; do
      data=$(mktemp -d)
      dotnet "$game" --window "$size" --seconds "$seconds" --quality "$quality" --data-dir "$data" \
        --report "$out/game.json" "$@" > /dev/null 2>&1 &
      game_pid=$!
      dotnet "$bare" "$size" "$seconds" "$out/bare.json" > /dev/null 2>&1
      wait "$game_pid"
      rm -rf "$data"
      g=$(field "$out/game.json" steady_process_cpu_ms_per_frame); b=$(field "$out/bare.json" steady_process_cpu_ms_per_frame)
      gm=$(field "$out/game.json" peak_resident_bytes); bm=$(field "$out/bare.json" peak_resident_bytes)
      if [[ $g == missing || $b == missing ]]; then
        echo "$size $quality round $round: too few steady frames to measure; give more seconds"
        continue
      fi
      ratios+=("$(python3 -c "print(round($g / $b, 3))")"); memory+=("$(python3 -c "print(round($gm / $bm, 3))")")
      echo "$size $quality round $round: game $g ms, bare $b ms per frame; resident $((gm / 1048576)) MB against $((bm / 1048576)) MB"
    done
    median() { printf '%s\n' "$@" | sort -n | awk '{ v[NR] = $1 } END { print v[int((NR + 1) / 2)] }'; }
    echo "$size $quality: median frame cost $(median "${ratios[@]}")x, median resident memory $(median "${memory[@]}")x"
  done
done
rm -rf "$out"
