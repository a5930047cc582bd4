/*
 * Opens and closes a column of three buttons above the gear, and applies the music and sound
 * settings. A click flips settingShowed and runs an animation whose share, from 0 for closed to 1
 * for open, Spread turns into places, alpha and the gear's angle. ShowSwitch also runs on
 * construction, so the stored settings reach the audio at once.
 */
namespace Tessaroo.Play;

/// <summary>The gear button, and the music, sound and quit buttons that fan out above it.</summary>
public sealed class SettingsFan
{
    const float Spacing = 135;
    const float Duration = 0.5f;
    const float OpenAngle = 270;

    readonly BaseUIManager uiMng;
    readonly Node root;
    readonly Button btnMusic;
    readonly Button btnSound;
    readonly Button[] fan;
    readonly Node[] gear;
    bool settingShowed;

    internal SettingsFan(BaseUIManager uiMng, Node root)
    {
        (this.uiMng, this.root) = (uiMng, root);
        var btnSetting = Bind("btnSetting", SettingOnclicked);
        btnMusic = Bind("btnMusic", MusicOncliked);
        btnSound = Bind("btnSound", SoundOncliked);
        // The order sets the height: when open, music stands at 135, sound at 270 and the quit
        // button at 405.
        fan = [btnMusic, btnSound, Bind("btnReplay", uiMng.EndgameOnclicked)];
        gear = [btnSetting.FindDeepChilds("icon"), btnSetting.FindDeepChilds("shadow")];
        ShowMusic();
        ShowSound();
    }

    static DataManager Data => DataManager.Instance;

    public void Hide() => root.SetActive(false);

    static void ShowSwitch(Button button, bool isOn, Action turnOn, Action turnOff)
    {
        button.FindDeepChilds("icOn").SetActive(isOn);
        button.FindDeepChilds("icOff").SetActive(!isOn);
        (isOn ? turnOn : turnOff)();
    }

    Button Bind(string name, Action action)
    {
        var button = root.FindDeepChilds<Button>(name);
        button.SetAction(action);
        return button;
    }

    void SettingOnclicked()
    {
        if (!uiMng.IsDeskIdle)
            return;
        settingShowed = !settingShowed;
        var group = root.Get<FadeGroup>();
        // Off until OnComplete, so that a second click cannot start an opposite animation over
        // this one.
        group.Interactable = false;
        root.DOFloat(settingShowed ? 0 : 1, settingShowed ? 1 : 0).SetUpdateCallback(Spread).SetDuration(Duration)
            .OnComplete(() => group.Interactable = true).Play();
    }

    void Spread(float share)
    {
        foreach (var (index, button) in fan.Index())
        {
            // At share 0 the buttons are switched off altogether. At 0.5 they stand at 67.5, 135
            // and 202.5 with half alpha, and the gear is turned by 135.
            button.Node.SetActive(share > 0);
            button.Node.AnchoredPosition = new(0, Spacing * (index + 1) * share);
            button.Node.Get<FadeGroup>().Alpha = share;
        }
        foreach (var part in gear)
            part.Turned(OpenAngle * share);
    }

    void MusicOncliked()
    {
        // Flipped first, since ShowMusic reads the setting to pick the icon and the volume.
        Data.IsMusicOn = !Data.IsMusicOn;
        ShowMusic();
    }

    void SoundOncliked()
    {
        Data.IsSoundOn = !Data.IsSoundOn;
        ShowSound();
    }

    void ShowMusic() => ShowSwitch(btnMusic, Data.IsMusicOn, AudioUtilities.MusicVolumeOn, AudioUtilities.MusicVolumeOff);

    void ShowSound() => ShowSwitch(btnSound, Data.IsSoundOn, AudioUtilities.SoundVolumeOn, AudioUtilities.SoundVolumeOff);
}
