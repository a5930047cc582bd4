/*
 * Checks that killing the animations while a popup fades in or drops away still releases the popup
 * layer, so that the level's buttons can be tapped again.
 */
namespace Tessaroo.Game.Tests;

public sealed class PopupGateTests
{
    [Theory]
    [InlineData("fade-in killed")]
    [InlineData("drop-away killed")]
    public void A_popup_cut_short_leaves_the_level_s_popup_layer_free(string how)
    {
        using var game = TestGame.OnDesk(open: "7H", desk: ["8S"]);
        var popups = game.Playing.PopupManager;
        popups.OpenPopup<PopupNotice>();
        game.Run(0.2f);
        if (how == "drop-away killed")
        {
            game.TapWhenReady("btnGotoShop");
            game.Run(0.1f);
        }
        // Shows that the popup still holds the layer; otherwise the kill would prove nothing.
        Assert.True(popups.Frozen.IsHeld);
        Assert.False(game.CanTap("btnWatchAd"));

        AnimationBehaviour.Instance.KillAll();
        game.Step();

        Assert.False(popups.Frozen.IsHeld);
        Assert.True(game.CanTap("btnWatchAd"));
    }
}
