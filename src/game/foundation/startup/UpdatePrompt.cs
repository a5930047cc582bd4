/*
 * Builds and runs the prompt that LoadingManager shows when the remote version code is higher than
 * the installed one. It starts hidden; ShowPopupUpdate fills in the texts, binds the buttons and
 * fades it in. The caller passes what is to follow a refusal, here the load of the home screen, so
 * start-up waits at the prompt until the player declines.
 */
namespace Tessaroo.Foundation;

/// <summary>Offers the store page when a newer version exists. It stays until the player says not now.</summary>
public sealed class UpdatePrompt : Component
{
    const float FadeSeconds = 0.35f;

    Node Container => this.FindDeepChilds("Container");

    public static Node Build() => new Node("PopupRequireUpdate").Stretched().Hidden().Holding(
        Kit.Dim(),
        Kit.Dialog((1140, 600), title: "tmpNotice",
            Kit.Icon("Icon", "UI/AppIcon", 220).At(-350, 50),
            Kit.Body("tmpDetail", 680, 260).Aligned(TextAlign.Left).At(140, 50),
            Kit.ToolButton("btnNotNow").AtBottom(60, -240),
            Kit.PrimaryButton("btnUpdate").AtBottom(60, 240)).Named("Container"))
        .With(new FadeGroup(), new UpdatePrompt());

    public void ShowPopupUpdate(Action notNow)
    {
        this.FindDeepChilds<Label>("tmpNotice").SetLocalizeText("text_new_version");
        this.FindDeepChilds<Label>("tmpDetail").SetLocalizeText("text_detail_update_version");
        this.FindDeepChilds<Label>("btnNotNow", Kit.Caption).SetLocalizeText("text_not_now");
        this.FindDeepChilds<Label>("btnUpdate", Kit.Caption).SetLocalizeText("text_update");
        this.FindDeepChilds<Button>("btnNotNow").SetAction(() => NotNowOnClicked(notNow));
        // Opens the store without closing the prompt, so a player who comes back still has both
        // choices.
        this.FindDeepChilds<Button>("btnUpdate").SetAction(CommunityUtils.RateApp);
        this.onActive();
        this.DOCrossAlpha(0, 1).SetDuration(FadeSeconds).Play();
        PopupMotion.Squash(Container);
    }

    void NotNowOnClicked(Action notNow)
    {
        // Stops a second tap during the closing motion, which would otherwise run notNow twice.
        Node.Get<FadeGroup>().Interactable = false;
        this.DOCrossAlpha(1, 0).SetDuration(FadeSeconds).Play();
        PopupMotion.DropAway(Container).OnComplete(() =>
        {
            notNow();
            this.onDeactive();
        }).Play();
    }
}
