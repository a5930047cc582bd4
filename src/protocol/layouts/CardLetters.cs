namespace Tessaroo.Protocol;

/// <summary>The letters by which a layout fixes a card's value and suit.</summary>
public static class CardLetters
{
    const string Values = "A23456789TJQK";
    const string Suits = "HDCS";

    /// <summary>Any unknown text reads as an Ace.</summary>
    public static CardValue ToValue(string text) => (CardValue)IndexIn(Values, text);

    /// <summary>Any unknown text reads as a heart.</summary>
    public static CardSuit ToSuit(string text) => (CardSuit)IndexIn(Suits, text);

    public static string Of(CardValue value) => Values[(int)value].ToString();

    public static string Of(CardSuit suit) => Suits[(int)suit].ToString();

    static int IndexIn(string letters, string text) => text is [var letter] ? Math.Max(0, letters.IndexOf(letter)) : 0;
}
