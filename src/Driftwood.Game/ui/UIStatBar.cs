using Driftwood.Engine.Animation;
using Driftwood.Engine.Core;
using Driftwood.Engine.UI;
using Driftwood.Game.Player;
using Driftwood.Game.Tutorial;

namespace Driftwood.Game.UI;

// One survival stat as a bar from 0 to 1. At 0.3 and below the bar is low: it blinks, and the
// first update of each low stretch shows its warning and, for food and energy, starts the
// tutorial's side lesson; the first update above 0.3 hides the warning again. The bar moves its
// one listener between its two events, so each stretch warns once however often it updates.
public sealed class UIStatBar : Behaviour
{
    public const float LOW_THRESHOLD = 0.3f;

    private const float STAT_MAX = 100f;

    public readonly InterfaceEvent OnStatLow_ShowMessage = new();
    public readonly InterfaceEvent OnStatRegain_HideMessage = new();

    public Stat m_StatType;
    public string m_AlertMessage = "";
    public Slider? slider;
    public ClipPlayer? m_Animation;
    public ClipPlayer? GainStatAnimation;
    public bool FirstUpdate = true;

    public void UpdateVisual(PlayerStats stats, Stat stat)
    {
        if (stat != m_StatType || slider is null) return;
        var value = stats.GetStat(stat) / STAT_MAX;
        if (!FirstUpdate && value > slider.Value) GainStatAnimation?.Play();
        slider.Value = value;
        FirstUpdate = false;
        if (slider.Value <= LOW_THRESHOLD) ShowLow();
        else ShowRegained();
    }

    public void OnStatLow()
    {
        UITextMessage.Instance?.Show(m_AlertMessage);
        if (m_StatType == Stat.FOOD) Onboarding.OnStarving_ShowOnboarding.Invoke();
        else if (m_StatType == Stat.ENERGY) Onboarding.OnTired_ShowOnboarding.Invoke();
        OnStatLow_ShowMessage.RemoveAllListeners();
        OnStatRegain_HideMessage.AddListener(OnStatRegain);
    }

    public void OnStatRegain()
    {
        UITextMessage.Instance?.Hide();
        OnStatRegain_HideMessage.RemoveAllListeners();
        OnStatLow_ShowMessage.AddListener(OnStatLow);
    }

    protected override void OnCreated()
    {
        PlayerStats.OnStatChange_updateUI += UpdateVisual;
        slider = GetComponent<Slider>();
        m_Animation = GetComponent<ClipPlayer>();
        OnStatLow_ShowMessage.AddListener(OnStatLow);
    }

    protected override void OnDestroyed() => PlayerStats.OnStatChange_updateUI -= UpdateVisual;

    private void ShowLow()
    {
        if (m_Animation is not null) m_Animation.Enabled = true;
        OnStatLow_ShowMessage.Invoke();
    }

    // back to the blink's first frame, which is the bar's normal look
    private void ShowRegained()
    {
        OnStatRegain_HideMessage.Invoke();
        if (m_Animation is null) return;
        m_Animation.Sample(0f);
        m_Animation.Enabled = false;
    }
}
