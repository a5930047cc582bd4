/*
 * Checks how Home's popups open, close, replace and swap with one another, and that the layer
 * takes taps again afterwards. The game, already at Home, is shared by the helpers of one test;
 * xUnit makes a new instance for each case and disposes it, so no case inherits another's popups.
 * Times such as 0.2 seconds are chosen to land inside a fade, and 0.6 or 1 second to land after
 * it.
 */
using Tessaroo.Home;
using Tessaroo.Popups;

namespace Tessaroo.Game.Tests;

public sealed class PopupLayerTests : IDisposable
{
    /// <summary>
    /// A key for this class's own popup, which must be registered under it before it can be opened.
    /// </summary>
    const PopupKey Swapping = (PopupKey)100;

    readonly GameDriver game = new GameSetup().AtHome();

    HomeManager Home => game.Home();

    static DataManager Data => DataManager.Instance;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_popup_freezes_the_panel_until_its_button_or_the_backdrop_closes_it(bool accelerated)
    {
        // Set before the restart, so that Home comes up anew under this setting.
        game.Host.IsAccelerated = accelerated;
        game.Restart();
        game.Run(2);
        game.ClosePopups();
        foreach (var close in new Action[] { () => game.Tap("btnClose"), TapBackdrop })
        {
            game.TapWhenReady("ContainerStage");
            // Neither the panel nor the popup takes taps while the popup fades in, and the panel
            // stays blocked through the fade-out too.
            Assert.False(game.CanTap("btnPlay") || game.CanTap("btnClose"));
            game.Run(0.6f);
            close();
            Assert.False(game.CanTap("btnPlay"));
            game.Run(0.6f);
            Assert.False(Home.HasPopup);
            Assert.True(game.CanTap("btnPlay"));
        }
    }

    [Fact]
    public void A_replaced_popup_runs_its_callback_once_and_does_not_come_back()
    {
        var calls = 0;
        // The callback belongs to this one opening. Being replaced uses it up, so opening and
        // closing the same popup again below must leave the count at 1.
        Home.OpenPopup<Popups.PopupNotify>(PopupKey.POPUP_NOTIFY).SetCallback(() => calls++);
        game.Opening(PopupKey.POPUP_NOTICE).Tap("btnClose");
        game.Run(1);
        Assert.False(game.Shows("PopupNotify") || Home.HasPopup);
        game.Opening(PopupKey.POPUP_NOTIFY).ClosePopups();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_popup_opened_while_another_fades_out_stays_open()
    {
        game.Opening(PopupKey.POPUP_NOTICE).Tap("btnClose");
        // The first fade-out is still running here; its end must not close the popup that has been
        // opened again meanwhile.
        game.Run(0.2f);
        game.Opening(PopupKey.POPUP_NOTICE);
        Assert.True(game.CanTap("btnGotoShop"));
    }

    [Fact]
    public void A_swapped_in_popup_leads_back_by_its_button_and_closes_with_the_first_by_the_backdrop()
    {
        var first = new SwappingPopup(Home, Home.ContainPopups);
        Home.RegisterPopup(Swapping, first);
        game.Opening(Swapping);
        first.Swap();
        // Named by its popup, because the first popup's prefab has a btnClose as well.
        game.TapWhenReady("PopupNotice", "btnClose");
        game.Run(1);
        Assert.True(first.Panel.IsActive && !game.Shows("PopupNotice"));

        first.Swap();
        game.Run(1);
        TapBackdrop();
        game.Run(1);
        Assert.False(first.Panel.IsActive || game.Shows("PopupNotice"));

        // Opened on its own this time, the same popup must not lead back to the one it was swapped
        // in for earlier.
        game.Opening(PopupKey.POPUP_NOTICE).Tap("btnClose");
        game.Run(1);
        Assert.True(!first.Panel.IsActive && game.CanTap("btnPlay"));
    }

    [Theory]
    [InlineData("fade-in killed")]
    [InlineData("frozen popup closed at once")]
    public void A_popup_cut_short_leaves_the_popup_layer_free(string how)
    {
        game.ClosePopups();
        if (how == "fade-in killed")
        {
            Home.OpenPopup(PopupKey.POPUP_NOTIFY);
            game.Run(0.2f);
            AnimationBehaviour.Instance.KillAll();
        }
        else
        {
            // The wheel freezes its popup for the spin, and the popup goes before the spin is over.
            Data.Golden_ticket = 5;
            game.TapWhenReady("btnLuckyWheel");
            game.TapWhenReady("btnSpin");
            game.Run(0.5f);
            Assert.True(Home.Frozen.IsHeld);
            Home.ClosePopupImmediately();
        }
        game.Step();
        // The checks below need an open popup with a btnClose to tap, so one is opened if the
        // interruption left none.
        if (!Home.HasPopup)
            Home.OpenPopupImmediately(PopupKey.POPUP_NOTIFY);
        game.Run(1);

        Assert.False(Home.PassingThrough.IsHeld || Home.Frozen.IsHeld);
        Assert.True(game.CanTap("btnClose"));
    }

    [Fact]
    public void A_rating_is_asked_for_three_times_and_never_once_given()
    {
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(_ => Home.AutoShowRateIfCan()));
        // With the count back at 0, only the stored rating can be the reason for the refusal.
        KePrefs.SetInt(PreferencesKey.COUNT_AUTO_SHOW_RATE, 0);
        KePrefs.SetInt(PreferencesKey.STAR_RATED, 1);
        Assert.False(Home.AutoShowRateIfCan());
    }

    /// <summary>
    /// The point has to miss the popup itself, or the tap would not reach the backdrop.
    /// </summary>
    void TapBackdrop() => game.TapAt(new(-8.6f, -4.8f));

    /// <summary>
    /// Borrows an existing prefab and lets the tests call SwapTo directly, without a button that
    /// leads there.
    /// </summary>
    sealed class SwappingPopup(HomeManager home, Node root) : BasePanel(home, root)
    {
        public override string GetPrefabName() => "Home/Popups/PopupNotify";

        public void Swap() => SwapTo(PopupKey.POPUP_NOTICE);
    }
}
