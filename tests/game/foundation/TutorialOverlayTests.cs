/*
 * Checks the tutorial overlay's typed text, fades and lifted buttons, and the record of completed
 * steps kept in the save. Each test builds its controller with NewTutorial, which reads the stored
 * steps as it is set up, so anything a test puts in the save must be there first. Tests act
 * through the controller's callbacks and then look at the screen or at the stored JSON.
 */
using static Tessaroo.Foundation.TutorialKeyGameplay;

namespace Tessaroo.Game.Tests;

public sealed class TutorialOverlayTests : IDisposable
{
    static readonly string LongText = new('a', 100);

    readonly GameDriver game = GameDriver.Started();

    string Stored => game.Save.GetString(PreferencesKey.TUTORIAL_SKILL);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_tap_completes_the_text_and_only_a_second_later_does_one_go_on()
    {
        var (tutorial, steps) = (NewTutorial(), 0);
        tutorial.onShowTut(LongText);
        tutorial.onTypingStopped = () => steps++;
        game.Run(1);
        var label = game.Find("tmpDetail").Get<Label>();
        // About 50 characters a second are typed, so the text of 100 is half shown and the next
        // tap has something to complete.
        Assert.InRange(label.VisibleCharacters, 48, 52);
        game.Tap("Transparent");
        Assert.True(label.VisibleCharacters >= LongText.Length);
        // This tap comes right after the text was completed and must be ignored; only after
        // another second does a tap go on.
        game.Tap("Transparent");
        Assert.Equal(0, steps);
        game.Run(1);
        game.Tap("Transparent");
        // A second tap on the same step must not report it again.
        game.Tap("Transparent");
        Assert.Equal(1, steps);
    }

    [Fact]
    public void A_step_shown_during_the_fade_out_stays_on_screen()
    {
        var tutorial = NewTutorial();
        tutorial.onShowTut("First");
        game.Run(1);
        tutorial.onDeactive();
        game.Run(0.3f);
        tutorial.onShowTut("Second");
        // Long enough for the old fade-out to have ended, had it gone on running and hidden the
        // second text.
        game.Run(1);
        Assert.Equal(("Second", 1), (game.TextOf("tmpDetail"), tutorial.m_canvas.Get<FadeGroup>().Alpha));
        Assert.True(game.CanTap("Transparent"));
    }

    [Fact]
    public void Only_a_lifted_button_takes_taps_through_the_overlay()
    {
        var (tutorial, button) = (NewTutorial(), game.Show(Kit.PrimaryButton("btnTarget")));
        tutorial.onShowTut("Tap it");
        // One above the overlay's own order lifts the button over the layer that otherwise takes
        // the taps.
        tutorial.AddOverrideCanvas(button, TutorialOverlay.Order + 1);
        Assert.True(game.CanTap(button));
        tutorial.RemoveOverrideCanvas(button);
        Assert.False(game.CanTap(button));
    }

    [Theory]
    [InlineData("rubbish", "")]
    [InlineData("""{"completeTutorial":null}""", "")]
    [InlineData("""{"completeTutorial":["2","UNDO, BUY_WILD_CARD"]}""", "2 UNDO, BUY_WILD_CARD")]
    [InlineData("""{"completeTutorial":["NO_PLAYABLE","BUY_WILD_CARD"]}""", "NO_PLAYABLE BUY_WILD_CARD SECOND_PLAY FILL_UP_BOX")]
    public void The_stored_steps_are_mended_when_they_are_read(string stored, string expected)
    {
        game.Save.SetString(PreferencesKey.TUTORIAL_SKILL, stored);
        NewTutorial();
        Assert.Equal(expected, string.Join(' ', Json.Read<TutorialModel>(Stored).completeTutorial));
    }

    [Fact]
    public void A_replay_shows_a_completed_step_once_more_without_storing_it_twice()
    {
        NewTutorial().onSave(SECOND_PLAY);
        // A second controller is made so that the completed step is read from the save and not
        // remembered by the first.
        var (tutorial, review) = (NewTutorial(), DataManager.Instance.reviewTutorial);
        Assert.True(tutorial.IsPassed2ndPlay);
        review.Add([.. TutorialController.ReviewKeys]);
        review.levelOpening = 0;
        // With the review keys added and a level opening set, the step counts as not passed until
        // it is saved again.
        Assert.False(tutorial.IsPassed2ndPlay);
        tutorial.onSave(SECOND_PLAY);
        Assert.True(tutorial.IsPassed2ndPlay);
        Assert.Equal("""{"completeTutorial":["SECOND_PLAY"]}""", Stored);
    }

    TutorialController NewTutorial()
    {
        var overlay = TutorialOverlay.Build();
        return game.Engine.Scenes.Root.AddChild(new("Tutorial", overlay)).Add(new TutorialController { m_canvas = overlay });
    }
}
