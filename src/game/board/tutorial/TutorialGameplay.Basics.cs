/*
 * Starts the basic lessons, and only when they are due. A start method places the panel, calls
 * Begin to show the text and store what ending the step must do, then adds an arrow and, for some
 * steps, a tap target. Whichever tap ends the step leads to EndStep, which clears the overlay and
 * runs the stored action. Begin overwrites that action, so extra clean-up has to be appended after
 * it.
 */
using static Tessaroo.Foundation.LocalizedKey;
using static Tessaroo.Foundation.TutorialKeyGameplay;

namespace Tessaroo.Board;

// The steps that a replay shows again: the rule of play, streaks and the three skills. Each is true if it has started.
public sealed partial class TutorialGameplay
{
    const float AboveUndo = 1.5f;
    const float AboveTallButton = 1.8f;
    const float BelowBar = 1.4f;

    static UIGameplayButtons? Buttons => Playing.UIManager.UIButtons;

    static Node comboTaskBar => Playing.UIManager.ComboTaskbar;

    /// <summary>Only the end of the level records this step.</summary>
    public bool HowToPlay(DeskManager deskMng, ItemCardController firstCard, Node discard)
    {
        if (!IsDue(HOW_TO_PLAY))
            return false;
        CentrePanel(y: -185);
        Begin(key: null, tut_first_play, firstCard.Node, discard);
        // An arrow above its target has angle 0 and one below it 180; this one sits 1.25 to the
        // right, hence the quarter turn.
        PointAt(firstCard.Node, Vector3.UnitX * 1.25f, angle: -90);
        InviteTap(deskMng, firstCard);
        return true;
    }

    public bool TutorialNoPlayable(DeskManager deskMng, CardController nextDrawCard)
    {
        if (!IsDue(NO_PLAYABLE) || !IsPassed1stPlay)
            return false;
        CentrePanel();
        Begin(NO_PLAYABLE, tut_no_playable, nextDrawCard.Node);
        PointDownAt(nextDrawCard.Node);
        InviteTap(deskMng, nextDrawCard);
        return true;
    }

    public bool TutorialBuyDrawCards() =>
        ExplainSkill(BUY_DRAW_CARDS, tut_draw_card, Buttons?.ButtonBuyDrawCards, AboveTallButton);

    public bool TutorialUndo() => ExplainSkill(UNDO, tut_undo, Buttons?.ButtonUndo.Node, AboveUndo);

    public bool TutorialBuyWildCard() =>
        IsPassed1stPlay && ExplainSkill(BUY_WILD_CARD, tut_wild_card, Buttons?.ButtonWildCard, AboveTallButton);

    public bool FirstStreak(DeskManager deskMng) => ExplainStreak(FIRST_STREAK, tut_first_streak, deskMng, 1, CardSuit.HEART);

    public bool SameColorStreak(DeskManager deskMng, CardSuit lastStreakSuit) =>
        ExplainStreak(SAME_COLOR, tut_same_color_streak, deskMng, GameConfig.SameColorMultiReward, lastStreakSuit);

    public bool SameSuitStreak(DeskManager deskMng, CardSuit lastStreakSuit) =>
        ExplainStreak(SAME_SUIT, tut_same_suit_streak, deskMng, GameConfig.SameSuitMultiReward, lastStreakSuit);

    public bool FillUpBox(Node scoreTaskbar)
    {
        if (!IsDue(FILL_UP_BOX))
            return false;
        PlacePanel(Vector2.One, scoreTaskbar.AnchoredPosition - new Vector2(400, 500));
        ExplainBar(FILL_UP_BOX, tut_fill_up_box, scoreTaskbar);
        return true;
    }

    /// <summary>A press of the button does its usual work and ends the step as well.</summary>
    bool ExplainSkill(TutorialKeyGameplay key, LocalizedKey text, Node? skill, float arrowHeight)
    {
        // A missing or hidden button gives false without recording the step, so a later call can
        // still show it.
        if (!IsDue(key) || skill is not { IsActiveInTree: true })
            return false;
        CentrePanel();
        Begin(key, text);
        Lift(skill);
        PointDownAt(skill, arrowHeight);
        var button = skill.Get<Button>();
        button.AddAction(EndStep);
        // A tap elsewhere can end the step too, so the removal hangs on the step's end and not on
        // the press; otherwise later presses would call EndStep again.
        onStepEnded += () => button.Listeners.Remove(EndStep);
        return true;
    }

    bool ExplainStreak(TutorialKeyGameplay key, LocalizedKey text, DeskManager deskMng, int multiStreak, CardSuit suit)
    {
        // The search comes before the record is asked, because it also makes the card that it finds wiggle.
        if (IsDontShow || !deskMng.HasPlayableCard(multiStreak, suit).found || !IsDue(key))
            return false;
        CentrePanel();
        ExplainBar(key, text, comboTaskBar);
        // A multiplier of 1 is content with any playable card and gets no follow-up. Above 1,
        // ending the step saves the record first and then asks OnHelp to point, after a second, at
        // a card that keeps the streak, if one is found.
        if (multiStreak > 1)
            onStepEnded += () => OnHelp(deskMng, isDontOverride: true, multiStreak, suit);
        return true;
    }

    void ExplainBar(TutorialKeyGameplay key, LocalizedKey text, Node bar)
    {
        Begin(key, text);
        Lift(bar);
        PointAt(bar, -Vector3.UnitY * BelowBar, angle: 180);
    }
}
