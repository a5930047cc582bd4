using System.Collections;

namespace Tessaroo.Board;

public sealed partial class DeskManager
{
    /// <summary>
    /// Waits a while without a move, and for the first card on the open stack, then points out a card. Started again at
    /// every tap, it is kept rather than made anew.
    /// </summary>
    sealed class Suggestion(DeskManager desk) : IEnumerator<Wait>
    {
        readonly Func<bool> isFirstDrawDone = desk.IsFirstDrawDone;
        int step;

        public Wait Current { get; private set; }

        object IEnumerator.Current => Current;

        public Suggestion Restart()
        {
            step = 0;
            return this;
        }

        public bool MoveNext()
        {
            switch (step++)
            {
                case 0:
                    Current = Wait.Seconds(HintDelay);
                    return true;
                case 1:
                    Current = Wait.Until(isFirstDrawDone);
                    return true;
                case 2:
                    desk.FindFitCard(1, CardSuit.HEART);
                    return false;
                default:
                    return false;
            }
        }

        public void Dispose() { }

        public void Reset() => throw new NotSupportedException();
    }
}
