using System.Diagnostics;
using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.UI;
using Driftwood.Game.Camp;
using Driftwood.Game.Creatures;
using Driftwood.Game.Player;
using Driftwood.Game.Resources;
using Driftwood.Game.Shell;
using Driftwood.Game.Tutorial;
using Driftwood.Game.UI;

namespace Driftwood.Game.Autoplay;

/// <summary>
/// A player that plays the whole game. Before each frame it looks at what a player sees (the
/// counters, the bars, the goal line, the buttons on screen, what stands on the island) and acts
/// only through the player's inputs: the stick to walk, clicks on buttons. It raises the camp in
/// order, gathers what a price lacks (nearest first), eats, sleeps, heals and keeps clear of danger.
/// </summary>
public sealed class AutoplayBot
{
    public const double STUCK_AFTER = 6.0;
    public const float PROGRESS_STEP = 0.5f;
    public const double SIDESTEP_TIME = 1.5;
    public const double REFUSE_TIME = 60.0;
    public const float GATHER_REACH = 1.6f;
    public const float DANGER_DISTANCE = 6f;
    public const float FIGHT_DISTANCE = 2.5f;
    public const double FIGHT_TRIAL = 5.0;
    public const double NO_FIGHT_TIME = 120.0;
    public const float FLEE_RUN = 8f;
    // a spot takes payment while the player's reach (about a metre) touches its square patch of
    // about two and a half metres, out to some three metres from its middle at the corners
    public const float SPOT_CLEARANCE = 4.2f;
    public const float SPOT_KEEP_OUT = 3.2f;
    public const double PRESS_PAUSE = 0.3;
    public const float HUNT_HEALTH = BotRules.FLEE_BELOW;
    public const float HUNT_REACH = 1f;
    public const double HUNT_TRIAL = 20.0;
    public const float MEAT_SEARCH = 15f;

    private const int RESOURCES = (int)ResourceType.ROPE + 1;
    private const int BUILDINGS = (int)CampBuilding.Boat + 1;
    private const int REFUSED = 32;
    private const double BLOCK_TIME = 10.0;
    private const double GATHER_WAIT = PlayerManager.GATHER_DELAY + 0.2;
    private const double REENTER_AFTER = 2.0;
    private const int WARM_UP_FRAMES = 600;
    private static readonly Vector3 s_CampCentre = new(65f, 13f, 38f);

    private readonly Runtime m_Runtime;
    private readonly InterfaceView m_Screen;
    private readonly WorldView m_World;
    private readonly CampView m_Camp;
    private readonly BotControls m_Controls;
    private readonly PathFollower m_Path;
    private readonly Func<SeenThing, bool> m_Refused;
    private readonly int[] m_Counts = new int[RESOURCES];
    private readonly int[] m_LastCounts = new int[RESOURCES];
    private readonly int[] m_Levels = new int[BUILDINGS];
    private readonly int[] m_MaxLevels = new int[BUILDINGS];
    private readonly bool[] m_Blocked = new bool[BUILDINGS];
    private readonly double[] m_BlockedUntil = new double[BUILDINGS];
    private readonly int[] m_RefusedIds = new int[REFUSED];
    private readonly double[] m_RefusedUntil = new double[REFUSED];

    private BotIntent m_Intent;
    private CampBuilding m_Building;
    private SeenThing m_Target;
    private bool m_HasTarget;
    private Vector3 m_Destination;
    private double m_WaitUntil;
    private double m_SidestepUntil;
    private Vector3 m_Sidestep;
    private float m_BestDistance = float.PositiveInfinity;
    private double m_LastProgress;
    private double m_ArrivedAt = -1;
    private int m_PressesOnTarget;
    private int m_FruitPressed = -1;
    private int m_Deaths;
    private bool m_Counted;
    private AIStats? m_Prey;
    private int m_PreyHealth;
    private double m_PreySince;
    private AIStats? m_Foe;
    private int m_FoeHealth;
    private double m_FoeSince;
    private double m_NoFightUntil;
    private long m_Steps;
    private double m_StepMilliseconds;
    private long m_StepBytes;

    public AutoplayBot(Runtime runtime)
    {
        m_Runtime = runtime;
        m_Screen = new InterfaceView(runtime);
        m_World = new WorldView(runtime);
        m_Camp = new CampView(runtime);
        m_Controls = new BotControls(runtime.Input);
        m_Path = new PathFollower(runtime);
        m_Refused = IsRefused;
    }

    public BotProgress Progress { get; } = new();

    private double Now => m_Runtime.Clock.Time;

    // bare hands lose a zombie fight and spend the energy the first buildings need: the bot
    // fights zombies once the workbench puts a weapon in its hand
    private bool CanFightZombies => Now >= m_NoFightUntil && Workbench.Instance is not null;

    /// <summary>One decision, before the engine's frame reads the input; measured for the report.</summary>
    public void Step()
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        Decide();
        var elapsed = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        if (++m_Steps <= WARM_UP_FRAMES) return;
        m_StepMilliseconds += elapsed;
        m_StepBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
    }

    public Dictionary<string, object?> Summarize()
    {
        var fields = Progress.Summarize();
        var measured = m_Steps - WARM_UP_FRAMES;
        if (measured <= 0) return fields;
        fields["autoplay_step_ms_mean"] = Math.Round(m_StepMilliseconds / measured, 5);
        fields["autoplay_allocated_bytes_per_frame"] = Math.Round((double)m_StepBytes / measured, 3);
        return fields;
    }

    private void Decide()
    {
        if (m_Controls.FinishClick()) return;
        // a window that lost its focus pauses behind a card; a player presses Resume
        if (PauseMenu.Current is { IsPaused: true })
        {
            m_Controls.Stop();
            Press(BotButton.Resume);
            return;
        }
        // the game is won: back to the island, never a new game; there the bot only keeps alive
        if (Press(BotButton.KeepPlaying)) return;
        // a card in the way that the bot did not open is closed, as a player closes an advertisement
        if (Press(BotButton.CloseCard)) return;
        if (PlayerManager.Instance is not { IsAlive: true } player || LoadingScreenManager.instance is not { HasFinished: true }
            || Singleton<InventoryManager>.instance is not { } inventory)
        {
            m_Controls.Stop();
            return;
        }
        Observe(player, inventory);
        if (player.gamePhase == PlayerGamePhase.LOCKED && !AnyPanelShown() || Now < m_WaitUntil)
        {
            m_Controls.Stop();
            return;
        }
        if (BotRules.WantsMedkit(player.Health, m_Counts[(int)ResourceType.MEDKIT]) && Press(BotButton.Medkit)) return;
        Choose(player);
        if (CloseUnwantedPanel()) return;
        Act(player);
    }

    // --- looking

    private void Observe(PlayerManager player, InventoryManager inventory)
    {
        var now = Now;
        m_World.Refresh(now, force: false);
        for (var i = 0; i < RESOURCES; i++)
        {
            m_Counts[i] = inventory.GetResourceAmmount((ResourceType)i);
            // what a saved game starts with was not gathered in this run
            if (m_Counted && m_Counts[i] > m_LastCounts[i]) Progress.NoteGathered((ResourceType)i, m_Counts[i] - m_LastCounts[i]);
            m_LastCounts[i] = m_Counts[i];
        }
        m_Counted = true;
        for (var b = 0; b < BUILDINGS; b++)
        {
            m_Levels[b] = CampView.Level((CampBuilding)b);
            m_MaxLevels[b] = CampView.MaxLevel((CampBuilding)b);
            m_Blocked[b] = now < m_BlockedUntil[b];
            if (m_Levels[b] >= 0) Progress.NoteLevel((CampBuilding)b, m_Levels[b], now);
        }
        if (UIGoalPanel.Instance is { SceneObject.ActiveInHierarchy: true, m_Text: { } goal }) Progress.NoteGoal(goal.Text, now);
        if (player.Deaths != m_Deaths) OnDeath(player.Deaths);
        if (m_Controls.Stick != Vector2.Zero) Progress.AddWalking(m_Runtime.Clock.DeltaTime);
        Progress.ZombiesKilled = m_World.ZombiesKilled;
        Progress.AnimalsKilled = m_World.AnimalsKilled;
    }

    private void OnDeath(int deaths)
    {
        m_Deaths = deaths;
        Progress.Deaths = deaths;
        m_Path.Forget();
        ResetProgressWatch();
    }

    private bool AnyPanelShown() =>
        m_Screen.IsShown(BotButton.FireClose) || m_Screen.IsShown(BotButton.TentClose)
        || m_Screen.IsShown(BotButton.WorkbenchClose) || m_Screen.IsShown(BotButton.BoatClose);

    // --- choosing

    private void Choose(PlayerManager player)
    {
        var from = player.Transform.Position;
        if (ChooseFood(player, from) || ChooseSafety(player, from) || ChooseRest(player) || ChooseCooking(player)) return;
        if (ChooseTutorial(player, from) || ChooseMeat(player, from)) return;
        if (ChooseProject(from)) return;
        Set(BotIntent.Idle, s_CampCentre);
    }

    private bool ChooseFood(PlayerManager player, Vector3 from)
    {
        if (!BotRules.WantsToEat(player.Food)) return false;
        if (CampView.CookedMeat > 0) return SetAtBuilding(BotIntent.EatAtFire, CampBuilding.Bonfire);
        if (m_Counts[(int)ResourceType.MEAT] > 0 && Bonfire.Instance is not null && m_Levels[(int)CampBuilding.Bonfire] >= 0)
            return SetAtBuilding(BotIntent.CookAtFire, CampBuilding.Bonfire);
        return Pursue(ThingKind.Fruit, from) || Pursue(ThingKind.RawMeat, from) || Hunt(ThingKind.Animal, from, player);
    }

    private bool ChooseSafety(PlayerManager player, Vector3 from)
    {
        var zombie = m_World.Nearest(ThingKind.Zombie, from, null);
        var distance = zombie < 0 ? float.PositiveInfinity : Flat(m_World[zombie].Object.Transform.Position - from).Length();
        switch (BotRules.FacingZombie(distance, player.Health, CanFightZombies))
        {
            case BotIntent.Flee:
                Set(BotIntent.Flee, AwayFrom(m_World[zombie].Object.Transform.Position, from));
                return true;
            case BotIntent.Fight:
                Fight(m_World[zombie]);
                return true;
        }
        m_Foe = null;
        return BotRules.WantsToFetchMedkit(player.Health, m_Counts[(int)ResourceType.MEDKIT]) && Pursue(ThingKind.Medkit, from);
    }

    // straight away from the zombie, which walks slower than the player and gives up beyond its reach;
    // the path ends where the ground does, so the shore turns the run along the beach
    private static Vector3 AwayFrom(Vector3 zombie, Vector3 from)
    {
        var away = Flat(from - zombie);
        away = away.LengthSquared() < 1e-4f ? Vector3.UnitZ : Vector3.Normalize(away);
        return from + away * FLEE_RUN;
    }

    // the fight strikes on its own while the player stands still near the foe; a foe that loses no health
    // in a while shows that it does not, and the bot keeps away from zombies for a time instead
    private void Fight(SeenThing zombie)
    {
        var stats = zombie.Object.GetComponent<AIAnimal>()?.Stats;
        if (!ReferenceEquals(stats, m_Foe) || stats is not null && stats.Health < m_FoeHealth)
        {
            m_Foe = stats;
            m_FoeHealth = stats?.Health ?? 0;
            m_FoeSince = Now;
        }
        else if (Now - m_FoeSince > FIGHT_TRIAL)
        {
            m_NoFightUntil = Now + NO_FIGHT_TIME;
            m_Foe = null;
            Progress.NoteStuck(Now, "fighting a zombie that lost no health", "kept away from zombies for a while");
        }
        Set(BotIntent.Fight, zombie.Object.Transform.Position);
    }

    private bool ChooseRest(PlayerManager player) =>
        BotRules.WantsToSleep(player.Energy, Tent.Instance is not null) && SetAtBuilding(BotIntent.Sleep, CampBuilding.Tent);

    // meat in the bag goes on the fire, and what is cooked is eaten before the bar gets low
    private bool ChooseCooking(PlayerManager player)
    {
        if (Bonfire.Instance is null || player.Food >= BotRules.TOP_UP_FOOD_BELOW) return false;
        if (CampView.CookedMeat > 0) return SetAtBuilding(BotIntent.EatAtFire, CampBuilding.Bonfire);
        return m_Counts[(int)ResourceType.MEAT] > 0 && SetAtBuilding(BotIntent.CookAtFire, CampBuilding.Bonfire);
    }

    // the goal on screen first, at the thing its marker points to; a build, upgrade or wait step
    // is the plan's own work, and a step the bot cannot do yet leaves the choice to the plan
    private bool ChooseTutorial(PlayerManager player, Vector3 from)
    {
        var near = TutorialView.Target ?? from;
        return TutorialView.Shown switch
        {
            FindBranchOnboarding => Pursue(ThingKind.Branch, near),
            FindStoneOnboarding => Pursue(ThingKind.Stone, near),
            CollectTissueOnboarding => Pursue(ThingKind.Tissue, near),
            GrabMeatOnboarding => Pursue(ThingKind.RawMeat, near),
            KillZombieOnboarding => Hunt(ThingKind.Zombie, near, player),
            StarvingOnboarding => Hunt(ThingKind.Animal, near, player),
            CookMeatOnboarding => m_Counts[(int)ResourceType.MEAT] > 0 && SetAtBuilding(BotIntent.CookAtFire, CampBuilding.Bonfire),
            EatMeatOnboarding => CampView.CookedMeat > 0 && SetAtBuilding(BotIntent.EatAtFire, CampBuilding.Bonfire),
            SleepingOnboarding => SetAtBuilding(BotIntent.Sleep, CampBuilding.Tent),
            // the step is done once the wreck's panel has been seen
            RepairTheBoat => SetAtBuilding(BotIntent.Upgrade, CampBuilding.Boat),
            _ => false,
        };
    }

    // a meal on the fire is worth three fruits: meat lying about is picked up, and an animal close
    // by is hunted while nothing waits on the fire or in the bag
    private bool ChooseMeat(PlayerManager player, Vector3 from)
    {
        if (Bonfire.Instance is not { } fire || player.Food >= BotRules.HUNT_FOOD_BELOW) return false;
        if (PursueWithin(ThingKind.RawMeat, from, MEAT_SEARCH)) return true;
        if (m_Counts[(int)ResourceType.MEAT] > 0 || fire.RawMeat + fire.CookedMeat > 0) return false;
        var animal = m_World.Nearest(ThingKind.Animal, from, m_Refused);
        return animal >= 0 && Flat(m_World[animal].Position - from).Length() <= MEAT_SEARCH && Hunt(ThingKind.Animal, from, player);
    }

    private bool PursueWithin(ThingKind kind, Vector3 from, float distance)
    {
        var index = m_World.Nearest(kind, from, m_Refused);
        return index >= 0 && Flat(m_World[index].Position - from).Length() <= distance && Pursue(kind, from);
    }

    private bool ChooseProject(Vector3 from)
    {
        while (true)
        {
            var open = BotRules.FirstOpen(m_Levels, m_MaxLevels, m_Blocked);
            if (open < 0) return false;
            var building = BotRules.Plan[open].Building;
            if (m_Levels[(int)building] < 0 && !TutorialView.AllowsBuilding(building))
            {
                // its place is not shown yet: not a shortage, so not noted as one
                m_Blocked[(int)building] = true;
                continue;
            }
            var price = m_Camp.Price(building);
            if (BotRules.ShortOf(price, m_Counts) is not { } missing)
                return SetAtBuilding(m_Levels[(int)building] < 0 ? BotIntent.PayAtSpot : BotIntent.Upgrade, building);
            if (Source(missing, from)) return true;
            Block(building, missing);
        }
    }

    private void Block(CampBuilding building, ResourceType missing)
    {
        m_Blocked[(int)building] = true;
        m_BlockedUntil[(int)building] = Now + BLOCK_TIME;
        Progress.NoteBlocked(building, missing, m_Levels[(int)building] + 1, Now);
    }

    // where a missing resource comes from: its gathering points, a crate, a creature's loot
    private bool Source(ResourceType missing, Vector3 from) => missing switch
    {
        ResourceType.STONE => Pursue(ThingKind.Stone, from) || PursueCrate(missing, from),
        ResourceType.BRANCH => Pursue(ThingKind.Branch, from) || PursueCrate(missing, from),
        ResourceType.ROPE => Pursue(ThingKind.Rope, from) || PursueCrate(missing, from),
        ResourceType.MEDKIT => Pursue(ThingKind.Medkit, from),
        ResourceType.TISSUE => Pursue(ThingKind.Tissue, from) || PursueCrate(missing, from)
            || Hunt(ThingKind.Zombie, from, PlayerManager.Instance!),
        _ => Pursue(ThingKind.RawMeat, from) || Hunt(ThingKind.Animal, from, PlayerManager.Instance!),
    };

    private bool Pursue(ThingKind kind, Vector3 from)
    {
        if (m_HasTarget && m_Intent == BotIntent.Gather && m_Target.Kind == kind && WorldView.Stands(m_Target.Object)) return true;
        var index = m_World.Nearest(kind, from, m_Refused);
        if (index < 0) return false;
        SetTarget(BotIntent.Gather, m_World[index]);
        return true;
    }

    private bool PursueCrate(ResourceType type, Vector3 from)
    {
        for (var i = 0; i < m_World.Count; i++)
        {
            var thing = m_World[i];
            if (thing.Kind != ThingKind.Crate || thing.Gives != type || !WorldView.Stands(thing.Object) || IsRefused(thing)) continue;
            SetTarget(BotIntent.Gather, thing);
            return true;
        }
        return false;
    }

    private bool Hunt(ThingKind kind, Vector3 from, PlayerManager player)
    {
        if (player.Health <= HUNT_HEALTH || Now < m_NoFightUntil || kind == ThingKind.Zombie && !CanFightZombies) return false;
        if (m_HasTarget && m_Intent == BotIntent.Hunt && m_Target.Kind == kind && WorldView.Stands(m_Target.Object)) return true;
        var index = m_World.Nearest(kind, from, m_Refused);
        if (index < 0) return false;
        SetTarget(BotIntent.Hunt, m_World[index]);
        m_Prey = m_World[index].Object.GetComponent<AIAnimal>()?.Stats;
        m_PreyHealth = m_Prey?.Health ?? 0;
        m_PreySince = Now;
        return true;
    }

    // the fight strikes on its own; a prey that loses no health for a while shows that it does not,
    // and the bot leaves creatures alone for a time
    private void ActHunt(Vector3 from)
    {
        m_Destination = m_Target.Object.Transform.Position;
        // the trial runs only while the prey is within the fight's reach, not on the walk there
        if (m_Prey is { } prey && prey.Health < m_PreyHealth || Flat(m_Destination - from).Length() > FIGHT_DISTANCE)
            (m_PreyHealth, m_PreySince) = (m_Prey?.Health ?? 0, Now);
        if (Now - m_PreySince > HUNT_TRIAL)
        {
            m_NoFightUntil = Now + NO_FIGHT_TIME;
            Refuse(m_Target, $"hunting ({m_Target.Kind}) that lost no health");
            return;
        }
        WalkOrWait(from, HUNT_REACH);
    }

    private bool SetAtBuilding(BotIntent intent, CampBuilding building)
    {
        if (m_Camp.Where(building) is not { } where) return false;
        if (m_Intent != intent || m_Building != building) ResetProgressWatch();
        m_Building = building;
        Set(intent, where);
        return true;
    }

    private void SetTarget(BotIntent intent, SeenThing thing)
    {
        if (m_Intent != intent || !m_HasTarget || m_Target.Object != thing.Object)
        {
            ResetProgressWatch();
            m_PressesOnTarget = 0;
        }
        m_Intent = intent;
        m_Target = thing;
        m_HasTarget = true;
        m_Destination = thing.Object.Transform.Position;
    }

    private void Set(BotIntent intent, Vector3 destination)
    {
        if (intent is not (BotIntent.Gather or BotIntent.Hunt)) m_HasTarget = false;
        if (m_Intent != intent) ResetProgressWatch();
        m_Intent = intent;
        m_Destination = destination;
    }

    // --- acting

    private bool CloseUnwantedPanel()
    {
        var upgrading = m_Intent == BotIntent.Upgrade;
        if (!(upgrading && m_Building == CampBuilding.Bonfire) && Press(BotButton.FireClose)) return true;
        if (!(upgrading && m_Building == CampBuilding.Tent) && Press(BotButton.TentClose)) return true;
        if (!(upgrading && m_Building == CampBuilding.Workbench) && Press(BotButton.WorkbenchClose)) return true;
        return !(upgrading && m_Building == CampBuilding.Boat) && Press(BotButton.BoatClose);
    }

    private void Act(PlayerManager player)
    {
        var from = player.Transform.Position;
        switch (m_Intent)
        {
            case BotIntent.Gather:
                ActGather(from);
                break;
            case BotIntent.Upgrade:
                ActAtBuilding(from, UpgradeButton(m_Building), OpenButton(m_Building));
                break;
            case BotIntent.EatAtFire:
                ActAtBuilding(from, BotButton.FireEatMeat, null);
                break;
            case BotIntent.CookAtFire:
                ActAtBuilding(from, BotButton.FireAddMeat, null);
                break;
            case BotIntent.Sleep:
                ActAtBuilding(from, BotButton.TentSleep, null);
                break;
            case BotIntent.PayAtSpot:
                WalkOrWait(from, CampView.SPOT_REACH);
                break;
            case BotIntent.Hunt:
                ActHunt(from);
                break;
            // a zombie that wanders by does not come to the player: step up to it, then stand and strike
            case BotIntent.Fight:
                WalkOrWait(from, HUNT_REACH);
                break;
            default:
                WalkOrWait(from, 2f);
                break;
        }
    }

    private void ActGather(Vector3 from)
    {
        NoteFruitEaten();
        var distance = Flat(m_Destination - from).Length();
        if (distance <= GATHER_REACH && m_Target.Kind != ThingKind.Crate && Press(BotButton.Gather))
        {
            m_WaitUntil = Now + GATHER_WAIT;
            if (m_Target.Kind == ThingKind.Fruit) m_FruitPressed = m_Target.Object.Id;
            if (++m_PressesOnTarget > 3) Refuse(m_Target, "the gathering point did not give");
            return;
        }
        Walk(from, 0f);
    }

    // a fruit eaten shows only as the food bar rising, so the pressed fruit gone counts it
    private void NoteFruitEaten()
    {
        if (m_FruitPressed < 0 || (m_HasTarget && m_Target.Object.Id == m_FruitPressed && WorldView.Stands(m_Target.Object))) return;
        Progress.NoteFruitEaten();
        m_FruitPressed = -1;
    }

    private void ActAtBuilding(Vector3 from, BotButton action, BotButton? opens)
    {
        if (Press(action)) return;
        if (opens is { } open && Press(open)) return;
        var reach = m_Camp.Reach(m_Building);
        if (Flat(m_Destination - from).Length() > reach + 0.3f)
        {
            m_ArrivedAt = -1;
            Walk(from, reach * 0.6f);
            return;
        }
        // at the building with nothing to press: its interface opens on walking in, so walk out and in again
        if (m_ArrivedAt < 0) m_ArrivedAt = Now;
        m_Controls.Stop();
        if (Now - m_ArrivedAt > REENTER_AFTER) StepAway(from, "standing at the building without its buttons", "walked out and back in");
    }

    private void WalkOrWait(Vector3 from, float reach)
    {
        if (Flat(m_Destination - from).Length() <= reach)
        {
            m_Controls.Stop();
            ResetProgressWatch();
            return;
        }
        Walk(from, reach);
    }

    private void Walk(Vector3 from, float reach)
    {
        var now = Now;
        if (now < m_SidestepUntil)
        {
            Steer(m_Sidestep);
            return;
        }
        WatchProgress(from, now);
        Steer(AroundOtherSpots(from, m_Path.DirectionToward(from, m_Destination, now)));
    }

    // standing in a spot pays into it, so a walk keeps clear of the spots it is not going to: near
    // one, the part of the step toward it turns along its rim, and too near, the step leads out
    private Vector3 AroundOtherSpots(Vector3 from, Vector3 direction)
    {
        for (var b = CampBuilding.Bonfire; b < CampBuilding.Boat; b++)
        {
            if (m_Intent == BotIntent.PayAtSpot && m_Building == b || !m_Camp.TryGetOpenSpot(b, out var spot)) continue;
            var toSpot = Flat(spot - from);
            var distance = toSpot.Length();
            if (distance >= SPOT_CLEARANCE || distance < 1e-4f) continue;
            var inward = toSpot / distance;
            var toward = Vector3.Dot(direction, inward);
            if (toward > 0f) direction -= inward * toward;
            // straight at its middle: go round by either side
            if (direction.LengthSquared() < 1e-4f) direction = new Vector3(-inward.Z, 0f, inward.X);
            if (distance < SPOT_KEEP_OUT) direction -= inward * (SPOT_KEEP_OUT - distance);
        }
        var length = direction.Length();
        return length < 1e-4f ? Vector3.Zero : direction / length;
    }

    private void WatchProgress(Vector3 from, double now)
    {
        var distance = Flat(m_Destination - from).Length();
        if (distance < m_BestDistance - PROGRESS_STEP)
        {
            m_BestDistance = distance;
            m_LastProgress = now;
            return;
        }
        if (m_BestDistance == float.PositiveInfinity) (m_BestDistance, m_LastProgress) = (distance, now);
        if (now - m_LastProgress < STUCK_AFTER) return;
        if (m_HasTarget) Refuse(m_Target, $"walking to {m_Target.Kind}");
        else StepAway(from, $"walking to {m_Intent}", "stepped aside and looked for a new path");
    }

    private void Refuse(SeenThing thing, string doing)
    {
        var slot = 0;
        for (var i = 1; i < REFUSED; i++)
            if (m_RefusedUntil[i] < m_RefusedUntil[slot]) slot = i;
        m_RefusedIds[slot] = thing.Object.Id;
        m_RefusedUntil[slot] = Now + REFUSE_TIME;
        m_HasTarget = false;
        m_Intent = BotIntent.Idle;
        Progress.NoteStuck(Now, doing, "left it for another");
        ResetProgressWatch();
        m_Path.Forget();
    }

    private bool IsRefused(SeenThing thing)
    {
        var now = Now;
        for (var i = 0; i < REFUSED; i++)
            if (m_RefusedIds[i] == thing.Object.Id && m_RefusedUntil[i] > now) return true;
        return false;
    }

    private void StepAway(Vector3 from, string doing, string then)
    {
        var away = Flat(from - m_Destination);
        var side = away.LengthSquared() < 1e-4f ? Vector3.UnitX : Vector3.Normalize(new Vector3(-away.Z, 0f, away.X));
        // alternate sides so two tries do not walk into the same wall
        m_Sidestep = Vector3.Normalize(side * (Progress.StuckEvents % 2 == 0 ? 1f : -1f) + away * 0.1f);
        m_SidestepUntil = Now + SIDESTEP_TIME;
        m_ArrivedAt = -1;
        Progress.NoteStuck(Now, doing, then);
        ResetProgressWatch();
        m_Path.Forget();
    }

    private void ResetProgressWatch()
    {
        m_BestDistance = float.PositiveInfinity;
        m_LastProgress = Now;
    }

    // the stick in the camera's frame: up the screen is the camera's forward on the ground
    private void Steer(Vector3 direction)
    {
        var camera = Camera.MainOf(m_Runtime)?.Transform;
        var forward = Flat(camera?.Forward ?? Vector3.UnitZ);
        var right = Flat(camera?.Right ?? Vector3.UnitX);
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        right = right.LengthSquared() > 1e-6f ? Vector3.Normalize(right) : Vector3.UnitX;
        m_Controls.Steer(new Vector2(Vector3.Dot(direction, right), Vector3.Dot(direction, forward)));
    }

    // a person's hand needs a moment between two presses, which also lets a panel be seen
    private bool Press(BotButton role)
    {
        if (!m_Screen.TryGetPressable(role, out var rect)) return false;
        m_Controls.Click(rect);
        m_WaitUntil = Math.Max(m_WaitUntil, Now + PRESS_PAUSE);
        return true;
    }

    private static BotButton UpgradeButton(CampBuilding building) => building switch
    {
        CampBuilding.Bonfire => BotButton.FireUpgrade,
        CampBuilding.Tent => BotButton.TentUpgrade,
        CampBuilding.Workbench => BotButton.WorkbenchUpgrade,
        _ => BotButton.BoatRepair,
    };

    private static BotButton? OpenButton(CampBuilding building) => building switch
    {
        CampBuilding.Bonfire => BotButton.FireOpenUpgrade,
        CampBuilding.Tent => BotButton.TentOpenUpgrade,
        _ => null,
    };

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
