/*
 * Explains the piggy bank: once the text is typed, the popup's named parts rise above the overlay,
 * and dismissing the text saves the key.
 */
namespace Tessaroo.Home;

// The step inside the piggy bank's popup.
public sealed partial class TutorialHome
{
    /// <summary>
    /// Must match the names of nodes in the popup; a name not found lifts nothing.
    /// </summary>
    static readonly string[] PiggyParts = ["ContainBank", "Milestone_1", "Milestone_2", "Milestone_3"];

    public bool onPiggyBankTutorial(Node popup)
    {
        if (IsDone(TutorialKey.PIGGY_BANK))
            return false;
        var text = LocalizedKey.tut_piggy_bank.GetLocalizeText();
        Explain(text, Anchor.TopRight, new(-540, -290), width: 1000, height: 470, typed: () =>
        {
            icArrow.onDeactive();
            Lift([.. popup.Subtree().Where(node => PiggyParts.Contains(node.Name))]);
            onTypingStopped = () => Finish(TutorialKey.PIGGY_BANK);
        });
        return true;
    }
}
