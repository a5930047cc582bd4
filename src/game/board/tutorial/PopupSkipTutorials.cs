/*
 * Builds a confirmation dialog for quitting the tutorial and carries out the answer. The
 * constructor looks up the template's buttons and labels by name, so a name changed in one place
 * must change in the other. Cancel fades the popup out, while OK records the basic steps as done
 * and loads the Home scene.
 */
namespace Tessaroo.Board;

/// <summary>Asks whether to leave the tutorial.</summary>
public sealed class PopupSkipTutorials : BasePopupGameplay
{
    const string Prefab = "Gameplay/Popups/PopupSkipTutorials";
    const float ButtonWidth = 440;
    const int SmallPrint = 45;

    public PopupSkipTutorials(PopupManager popupMng, Node root) : base(popupMng, root)
    {
        Bind("btnOk", OkOnClicked);
        Bind("btnCancel", popupMng.onFadeOutPopup);
        Panel.FindDeepChilds<Label>("tmpNotice").SetLocalizeText("text_skip_tutorial");
        var wayBack = "text_skip_tutorial_navigation".GetLocalizeText().AddSize(SmallPrint).AddItalics();
        Panel.FindDeepChilds<Label>("tmpDetail").Text = $"{"text_skip_tutorial_question".GetLocalizeText()}\n{wayBack}";
    }

    public override void SetActive() => ShowPopupAnimation();

    public void OkOnClicked()
    {
        // A refusal ends the method here, before it records a step, resets the review or clears
        // the cached rewards.
        if (!popupMng.TryLeave())
            return;
        TutorialGameplay.Instance.OnSkip();
        Data.reviewTutorial.Reset();
        CacheReward.Instance.Clear();
        MySceneManager.Instance.LoadScene("Home");
        playingMng.TrackingTutorialEnd("skip_tutorial");
    }

    protected override string GetPrefabName() => Prefab;

    [Template(Prefab)]
    static Node Build() => new("PopupSkipTutorials", Kit.Dialog(size: (1180, 600), title: "tmpNotice",
        Kit.Body("tmpDetail", 1040, 260, size: 56).At(0, 56),
        Kit.Row("Container", ButtonWidth + 40,
            Kit.Button("btnCancel", Hue.Coral, ButtonWidth).Localised("text_cancel"),
            Kit.PrimaryButton("btnOk", ButtonWidth).Localised("text_ok")).At(0, -160)));
}
