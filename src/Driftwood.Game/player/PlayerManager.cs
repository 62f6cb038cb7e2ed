using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Input;
using Driftwood.Engine.Routines;
using Driftwood.Game.Ads;
using Driftwood.Game.Audio;
using Driftwood.Game.Resources;
using Driftwood.Game.Shell;
using Driftwood.Game.UI;

namespace Driftwood.Game.Player;

/// <summary>
/// The player's character as the rest of the game sees it: the game phase, the stat-changing
/// actions, gathering with its short delay, sleeping, and death with revival.
/// </summary>
public sealed class PlayerManager : Behaviour
{
    public const float GATHER_DELAY = 0.75f;
    public const float SLEEP_COVER_TIME = 2f;
    public const float SLEEP_WAKE_TIME = 1.5f;
    public const int DEBUG_RESOURCE_AMOUNT = 10;

    private static readonly ResourceType[] s_DebugResources =
        { ResourceType.BRANCH, ResourceType.STONE, ResourceType.MEAT, ResourceType.TISSUE, ResourceType.ROPE };

    public static event Action? OnSleeping_UpdateOnboarding;

    public static PlayerManager? Instance;

    public Vector3 StartPosition;
    public PlayerMover? playerMover;
    public PlayerStats? playerStats;
    public PlayerTrigger? playerTrigger;
    public bool m_hasDied;
    public SceneObject? HealFXObject;

    public event Action? OnDeath;

    private PlayerAnimator? m_PlayerAnimator;

    private readonly RoutinePool<Action> m_Gathers;

    static PlayerManager() => StaticState.Register(static () =>
    {
        Instance = null;
        OnSleeping_UpdateOnboarding = null;
    });

    public PlayerManager()
    {
        Instance = this;
        m_Gathers = new RoutinePool<Action>(GatherStep);
    }

    [SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    public PlayerGamePhase gamePhase { get; set; }

    public bool IsDead => Health <= 0f;

    /// <summary>Deaths in this run.</summary>
    public int Deaths { get; private set; }

    public bool IsRunning => playerMover is not null && playerMover.Velocity >= 0.1f;

    public float Energy => playerStats?.Energy ?? 0f;

    public float Health => playerStats?.Health ?? 0f;

    public float Food => playerStats?.Food ?? 0f;

    // looked up when first needed: the animator joins the player's object after this component
    private PlayerAnimator? Animator => m_PlayerAnimator ??= GetComponent<PlayerAnimator>();

    protected override void OnCreated()
    {
        Instance = this;
        StartPosition = Transform.Position;
        playerMover = GetComponent<PlayerMover>();
        playerStats = GetComponent<PlayerStats>();
        playerTrigger = GetComponentInChildren<PlayerTrigger>(includeInactive: true);
        playerMover?.Init();
        gamePhase = PlayerGamePhase.NORMAL;
    }

    protected override void OnFrameUpdate()
    {
        // a dead player lies still, whoever gives the phase back before the revival
        if (gamePhase == PlayerGamePhase.NORMAL && !m_hasDied) playerMover?.Move();
        if (Input.GetKeyDown(Key.P)) AddDebugResources();
    }

    public void LockMovement()
    {
        gamePhase = PlayerGamePhase.LOCKED;
        playerMover?.ResetAnimationVelocity();
    }

    public void ResetGamePhase() => gamePhase = PlayerGamePhase.NORMAL;

    public void TakeHit(int damage)
    {
        if (playerStats is null || Health <= 0f) return;
        playerStats.Health = Health - damage;
        Animator?.TakeHit();
    }

    public void Heal(int ammount)
    {
        if (playerStats is not null) playerStats.Health = Health + ammount;
    }

    public void Heal()
    {
        if (playerStats is not null) playerStats.Health = PlayerStats.MAX_HEALTH;
        // off first, so that a second medkit while the effect still plays starts it again
        HealFXObject?.SetActive(false);
        HealFXObject?.SetActive(true);
    }

    public void Feed(int ammount)
    {
        if (playerStats is not null) playerStats.Food = Food + ammount;
    }

    public void ConsumeEnergy(float ammount)
    {
        if (playerStats is not null) playerStats.Energy = Energy - ammount;
    }

    public void Sleep(Action? callBack) => StartRoutine(SleepRoutine(callBack));

    public void Gather(Action callback)
    {
        Animator?.Gather();
        StartRoutine(m_Gathers.Next(callback));
    }

    public void Attack() => Animator?.Attack();

    public void LookAt(Vector3 target) => playerMover?.LookAtTarget(target);

    public void Die()
    {
        if (m_hasDied) return;
        m_hasDied = true;
        Deaths++;
        OnDeath?.Invoke();
        Animator?.Die();
        Haptics.Failure();
        Singleton<AudioManager>.instance?.Play(GameSounds.DEATH);
        if (PlayerDeathManager.Instance is { IsAlive: true } deathManager) deathManager.Die();
        Singleton<AdsManager>.instance?.ShowInterstitialOnDeath();
    }

    public void Respawn()
    {
        Transform.Position = StartPosition;
        playerStats?.ResetStats();
        Animator?.ResetAnimator();
        GetComponent<PlayerCombat>()?.ResetState();
        m_hasDied = false;
    }

    // the gathering motion, then its result; pooled, since every gathering starts one
    private Wait? GatherStep(int step, Action callback)
    {
        if (step == 0) return Wait.Seconds(GATHER_DELAY);
        Singleton<AudioManager>.instance?.Play(GameSounds.COLLECT);
        Haptics.Light();
        callback();
        playerTrigger?.Flicker();
        return null;
    }

    private IEnumerator<Wait> SleepRoutine(Action? callBack)
    {
        LockMovement();
        Singleton<UIManager>.instance?.ShowBlackScreen();
        yield return Wait.Seconds(SLEEP_COVER_TIME);
        if (playerStats is not null) playerStats.Energy = PlayerStats.MAX_ENERGY;
        callBack?.Invoke();
        yield return Wait.Seconds(SLEEP_WAKE_TIME);
        OnSleeping_UpdateOnboarding?.Invoke();
        // the ad layer gives control back when its ad ends, or at once when it shows none; with
        // no ad layer the continuation runs at once, so sleep always gives control back
        if (Singleton<AdsManager>.instance is { } ads) ads.ShowInterstitial(ResetGamePhase, AdsManager.DEATH_AND_SLEEP_DELAY);
        else ResetGamePhase();
    }

    private static void AddDebugResources()
    {
        var inventory = Singleton<InventoryManager>.instance;
        if (inventory is null) return;
        foreach (var type in s_DebugResources) inventory.GainResource(DEBUG_RESOURCE_AMOUNT, type);
    }
}
