using System.Collections;

namespace Tessaroo.Board;

public sealed partial class DeskManager
{
    /// <summary>
    /// Looks at the end of each frame, which leaves no gap in which a tap could overtake it, until the desk is idle, and
    /// then takes its move's step after it. Once its routine lets it go, it is kept for a later move.
    /// </summary>
    sealed class IdleStep(DeskManager desk) : IEnumerator<Wait>
    {
        DeskMove? move;
        bool isStarted;

        public Wait Current => Wait.EndOfFrame;

        object IEnumerator.Current => Current;

        public IdleStep After(DeskMove waiting)
        {
            move = waiting;
            return this;
        }

        public bool MoveNext()
        {
            if (!isStarted || desk.IsBusy)
                return isStarted = true;
            // Any later move's step that this one starts waits in a spare of its own: this one is not let go yet.
            move!.AfterIdle(desk);
            // A routine lets go of steps that have ended without disposing them.
            Dispose();
            return false;
        }

        public void Dispose()
        {
            if (move is null)
                return;
            (move, isStarted) = (null, false);
            desk.spareIdleSteps.Push(this);
        }

        public void Reset() => throw new NotSupportedException();
    }
}
