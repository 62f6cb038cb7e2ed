using System.Globalization;
using System.Numerics;
using Driftwood.Engine.Animation;
using Driftwood.Engine.Core;
using Driftwood.Engine.UI;
using Driftwood.Game.Ads;
using Driftwood.Game.Audio;
using Driftwood.Game.Shell;

namespace Driftwood.Game.UI;

// The manager of the main interface canvas: the black screen, the settings panel with its
// sliding button, the message line, the sound and haptics switches and the short form of counts.
// The operations no code calls are bound to buttons and switches in the scene.
public sealed class UIManager : Singleton<UIManager>
{
    public const string SHOP_SCENE_NAME = "ShopScene";
    public const float SETTINGS_BUTTON_SPEED = 8f;

    // the interface's y runs down the screen, so raising the button takes from its y
    public const float SETTINGS_BUTTON_RAISE = 200f;

    private const int MILLION = 1000000;
    private const int THOUSAND = 1000;
    private const int TENTHS = 10;

    public SceneObject? blackScreenFading;
    public TextField? textMessage;
    public SceneObject? panelOnboarding;
    public SceneObject? panelLevelProgress;
    public SceneObject? panelShop;
    public SceneObject? panelSettings;
    public SceneObject? buttonSetting;
    public SceneObject? panelNoAds;
    public SceneObject? panelAds;
    public CustomAnimation? animator;
    public Vector3 initialSettingsButtonPosition;

    public bool IsScreenBlack => blackScreenFading?.GetComponent<OpacityGroup>() is { Opacity: >= 1f };

    private ClipPlayer? BlackScreenClips => blackScreenFading?.GetComponent<ClipPlayer>();

    private RectBox? SettingsButtonBox => buttonSetting?.GetComponent<RectBox>();

    protected override void OnCreated() => SingletonAwake(this);

    // every scene that holds the manager opens with the fade to clear
    protected override void OnStarted()
    {
        if (SettingsButtonBox is { } box) initialSettingsButtonPosition = CustomAnimation.PositionOf(box);
        animator = new CustomAnimation();
        FadeOutBlackScreen();
    }

    public void ShowBlackScreen()
    {
        blackScreenFading?.SetActive(true);
        BlackScreenClips?.Play(InterfaceClips.SHOW_BLACK_SCREEN_NAME);
    }

    public void FadeOutBlackScreen()
    {
        if (BlackScreenClips is not { } clips) return;
        clips.Rewind();
        clips.Play();
    }

    public void OnButtonSettingsClick()
    {
        panelSettings?.SetActive(true);
        PauseMenu.Current?.Follow();
        var initial = initialSettingsButtonPosition;
        MoveSettingsButton(new Vector3(initial.X, initial.Y - SETTINGS_BUTTON_RAISE, 0f));
    }

    public void OnButtonCloseSettings()
    {
        panelSettings?.SetActive(false);
        PauseMenu.Current?.Follow();
        MoveSettingsButton(initialSettingsButtonPosition);
    }

    public void OnButtonRetryClick() { }

    public void OnButtonNoAdsClick() { }

    public void OnButtonNextLevelClick() { }

    public void SetSoundOff() => Singleton<AudioManager>.instance?.DesactivateSound();

    public void SetSoundOn() => Singleton<AudioManager>.instance?.ActivateSound();

    public void SetHapticOff() => Haptics.IsEnabled = false;

    public void SetHapticOn() => Haptics.IsEnabled = true;

    public void OnButtonShopClick() => SceneObject.Runtime.Scenes.LoadByName(SHOP_SCENE_NAME);

    public void StartPlayLevel()
    {
        panelOnboarding?.SetActive(false);
        panelLevelProgress?.SetActive(true);
    }

    public void WinLevelDisplay()
    {
        panelShop?.SetActive(true);
        panelNoAds?.SetActive(true);
    }

    public void DisplayMessage(string message)
    {
        if (textMessage is null) return;
        textMessage.Text = message;
        textMessage.SceneObject.SetActive(true);
    }

    public static string FormatGoldString(int gold)
    {
        if (gold >= MILLION) return FormatGoldString(gold, MILLION, "M");
        if (gold >= 10 * THOUSAND) return FormatGoldString(gold, THOUSAND, "K");
        return Plain(gold);
    }

    // whole units and one truncated tenth: never rounded up
    public static string FormatGoldString(int realGold, int divider, string letter)
    {
        if (realGold <= THOUSAND) return Plain(realGold);
        var whole = realGold / divider;
        var tenth = realGold % divider / (divider / TENTHS);
        return tenth != 0 ? $"{Plain(whole)}.{Plain(tenth)}{letter}" : Plain(whole) + letter;
    }

    private static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void MoveSettingsButton(Vector3 destination)
    {
        if (animator is null || SettingsButtonBox is not { } box) return;
        StartRoutine(animator.MoveObjectLerpAnimation(box, destination, SETTINGS_BUTTON_SPEED));
    }
}
