using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Driftwood.Engine.Storage;

// Reads and writes are dictionary operations; only Flush and Save touch the disk. A value read
// with another type than it was stored with gives the default, as on phone key-value stores.
public sealed class KeyValueStore
{
    public const string FILE_NAME = "progress.json";

    // Real files hold a few hundred bytes; anything near this is not a save of this game.
    public const int MAX_FILE_BYTES = 16 * 1024 * 1024;

    private const int SPARE_KEYS = 256;
    private const int FILE_BUFFER_BYTES = 64 * 1024;

    private readonly string m_Directory;
    private readonly TextWriter m_ErrorOutput;
    private readonly TimeProvider m_Clock;
    private readonly Dictionary<string, StoredValue> m_Values;
    // room for a store of a few hundred keys, so that flushes in play do not grow it
    private readonly ArrayBufferWriter<byte> m_FileBuffer = new(FILE_BUFFER_BYTES);
    // kept in step with the values, so that a flush neither sorts nor allocates
    private readonly List<string> m_SortedKeys;
    private readonly Utf8JsonWriter m_Json;
    private readonly DurableFile m_File;
    private int m_GroupDepth;
    private bool m_FlushDeferred;

    public KeyValueStore(string directory, TextWriter? errorOutput = null)
        : this(directory, errorOutput, TimeProvider.System)
    {
    }

    internal KeyValueStore(string directory, TextWriter? errorOutput, TimeProvider clock)
    {
        m_Directory = Path.GetFullPath(directory);
        m_ErrorOutput = errorOutput ?? Console.Error;
        m_Clock = clock;
        FilePath = Path.Combine(m_Directory, FILE_NAME);
        m_Values = Load();
        // room for the keys a game adds in play, so that adding one grows neither the values nor the list
        m_Values.EnsureCapacity(m_Values.Count + SPARE_KEYS);
        m_SortedKeys = new List<string>(m_Values.Count + SPARE_KEYS);
        m_SortedKeys.AddRange(m_Values.Keys.Order(StringComparer.Ordinal));
        m_Json = ProgressFileFormat.CreateWriter(m_FileBuffer);
        m_File = new DurableFile(FilePath);
        // a first write into the buffer and a first search of the keys now, so that the writer, its
        // encoder and the search's helper are set up before play
        Serialize();
        m_SortedKeys.BinarySearch(string.Empty, StringComparer.Ordinal);
        PrepareFractionFormatting();
    }

    public string FilePath { get; }
    public bool IsDirty { get; private set; }

    /// <summary>Why the last flush failed, None once one succeeds; until then the values are only in memory.</summary>
    public SaveFailure SaveFailure { get; private set; }

    /// <summary>The last failed flush's error, on one line; empty while saving works.</summary>
    public string SaveFailureReason { get; private set; } = "";

    public int GetInt(string key, int defaultValue = 0) =>
        m_Values.TryGetValue(key, out var value) && value.Kind == StoredValueKind.Int ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        m_Values.TryGetValue(key, out var value) && value.Kind == StoredValueKind.Float ? value.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        m_Values.TryGetValue(key, out var value) && value.Kind == StoredValueKind.String ? value.Text : defaultValue;

    /// <summary>
    /// The stored integer brought into minimum..maximum: a value outside is replaced, in the store
    /// too, by the nearest bound, and a value of another type by the default, each with one line on
    /// the error output naming the key. A missing key gives the default silently.
    /// </summary>
    public int GetInt(string key, int defaultValue, int minimum, int maximum)
    {
        if (!m_Values.TryGetValue(key, out var stored)) return defaultValue;
        if (stored.Kind == StoredValueKind.Int && stored.Int >= minimum && stored.Int <= maximum) return stored.Int;
        var ranged = stored.Kind == StoredValueKind.Int ? Math.Clamp(stored.Int, minimum, maximum) : defaultValue;
        ReplaceOutOfRange(key, stored, StoredValue.Of(ranged), $"{Invariant(minimum)}..{Invariant(maximum)}");
        return ranged;
    }

    /// <summary>
    /// The stored float brought into minimum..maximum, as <see cref="GetInt(string, int, int, int)"/>
    /// does; NaN, which lies nowhere in a range, is replaced by the default.
    /// </summary>
    public float GetFloat(string key, float defaultValue, float minimum, float maximum)
    {
        if (!m_Values.TryGetValue(key, out var stored)) return defaultValue;
        if (stored.Kind == StoredValueKind.Float && stored.Float >= minimum && stored.Float <= maximum) return stored.Float;
        var ranged = stored.Kind == StoredValueKind.Float && !float.IsNaN(stored.Float)
            ? Math.Clamp(stored.Float, minimum, maximum)
            : defaultValue;
        ReplaceOutOfRange(key, stored, StoredValue.Of(ranged), $"{Invariant(minimum)}..{Invariant(maximum)}");
        return ranged;
    }

    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, StoredValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, StoredValue.Of(value));
    }

    public bool HasKey(string key) => m_Values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (!m_Values.Remove(key)) return;
        m_SortedKeys.RemoveAt(m_SortedKeys.BinarySearch(key, StringComparer.Ordinal));
        IsDirty = true;
    }

    public void DeleteAll()
    {
        if (m_Values.Count == 0) return;
        m_Values.Clear();
        m_SortedKeys.Clear();
        IsDirty = true;
    }

    public void Save() => Flush();

    // Writes that move a unit from one place to another go to disk together: inside a group every
    // write lands in the store at once, the flushes asked for are held back, and closing the
    // outermost group makes them one durable write. A process killed inside the group therefore
    // leaves the file as it was before the group.
    public FlushGroup Group()
    {
        m_GroupDepth++;
        return new FlushGroup(this);
    }

    internal void EndGroup()
    {
        if (m_GroupDepth == 0) throw new InvalidOperationException("The flush group was already closed.");
        if (--m_GroupDepth > 0 || !m_FlushDeferred) return;
        m_FlushDeferred = false;
        Flush();
    }

    public void Flush()
    {
        if (!IsDirty) return;
        if (m_GroupDepth > 0)
        {
            m_FlushDeferred = true;
            return;
        }
        try
        {
            if (!Directory.Exists(m_Directory)) Directory.CreateDirectory(m_Directory);
            Serialize();
            m_File.Replace(m_FileBuffer.WrittenSpan);
            IsDirty = false;
            SaveFailure = SaveFailure.None;
            SaveFailureReason = "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportSaveFailure(e);
        }
    }

    private void Serialize()
    {
        m_FileBuffer.ResetWrittenCount();
        m_Json.Reset(m_FileBuffer);
        ProgressFileFormat.Write(m_Json, m_SortedKeys, m_Values);
    }

    // The number formatter sets up a table on the first float with a fraction it writes, which
    // would otherwise be the first stat saved in play.
    private void PrepareFractionFormatting()
    {
        m_Json.Reset(m_FileBuffer);
        m_Json.WriteNumberValue(0.5f);
        m_Json.Flush();
        m_FileBuffer.ResetWrittenCount();
    }

    private void Set(string key, StoredValue value)
    {
        var known = m_Values.TryGetValue(key, out var current);
        if (known && current.IsSameAs(value)) return;
        m_Values[key] = value;
        if (!known) m_SortedKeys.Insert(~m_SortedKeys.BinarySearch(key, StringComparer.Ordinal), key);
        IsDirty = true;
    }

    // Written back, so that the next save holds the value the game uses and a second read is silent.
    private void ReplaceOutOfRange(string key, StoredValue stored, StoredValue ranged, string range)
    {
        var found = stored.Kind == ranged.Kind
            ? $"{Number(stored)}, outside {range}"
            : $"{KindName(stored.Kind)}, not {KindName(ranged.Kind)} in {range}";
        m_ErrorOutput.WriteLine($"Progress value '{key}' is {found}; the game uses {Number(ranged)} instead.");
        Set(key, ranged);
    }

    private static string Number(StoredValue value) =>
        value.Kind == StoredValueKind.Int ? Invariant(value.Int) : Invariant(value.Float);

    private static string KindName(StoredValueKind kind) => kind switch
    {
        StoredValueKind.Int => "an int",
        StoredValueKind.Float => "a float",
        _ => "a string",
    };

    private static string Invariant<T>(T number) where T : IFormattable => number.ToString(null, CultureInfo.InvariantCulture);

    // Staying dirty makes the next flush retry; one line per run of failures keeps the log readable.
    // The line holds at quit too, where the host adds that the final save failed.
    private void ReportSaveFailure(Exception e)
    {
        var firstOfARun = SaveFailure == SaveFailure.None;
        SaveFailure = IsDiskFull(e) ? SaveFailure.DiskFull : SaveFailure.Other;
        SaveFailureReason = OneLine(e.Message);
        if (!firstOfARun) return;
        m_ErrorOutput.WriteLine(
            $"Saving progress to '{FilePath}' failed ({SaveFailureReason}); "
            + "until a save succeeds, the progress since the last one is only in memory.");
    }

    // .NET and PosixFile carry the errno in HResult on POSIX systems; Windows has its own codes.
    private static bool IsDiskFull(Exception e) =>
        e is IOException { HResult: var code }
        && (OperatingSystem.IsWindows()
            ? code is Libc.WINDOWS_DISK_FULL or Libc.WINDOWS_HANDLE_DISK_FULL
            : code == Libc.NO_SPACE || code == Libc.QuotaExceeded);

    private Dictionary<string, StoredValue> Load()
    {
        if (!File.Exists(FilePath)) return new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        try
        {
            return ProgressFileFormat.Read(RegularFile.ReadAll(FilePath, MAX_FILE_BYTES));
        }
        catch (Exception e)
        {
            // Whatever makes the file unreadable, the player must not be locked out of the game.
            KeepDamagedFileAside(e);
            return new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        }
    }

    private void KeepDamagedFileAside(Exception damage)
    {
        var problem = $"Progress file '{FilePath}' could not be read ({OneLine(damage.Message)})";
        try
        {
            var aside = DamagedFile.KeepAside(FilePath, m_Clock.GetUtcNow());
            m_ErrorOutput.WriteLine($"{problem}; it was kept aside as '{aside}' and the game starts fresh.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            m_ErrorOutput.WriteLine(
                $"{problem} nor kept aside ({OneLine(e.Message)}); the game starts fresh and the next save replaces it.");
        }
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");
}
