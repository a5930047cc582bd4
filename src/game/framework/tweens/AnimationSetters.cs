namespace Kestrel;

/// <summary>The chain between a tween's factory and its start. Each link keeps the tween's own type.</summary>
public static class AnimationSetters
{
    extension<T>(T tween) where T : BaseAnimation
    {
        public T SetCurve(Curve curve)
        {
            tween.curve = curve;
            return tween;
        }

        public T SetDuration(float seconds)
        {
            tween.duration = seconds;
            return tween;
        }

        /// <summary>The wait before the first pass, counted in durations, not in seconds.</summary>
        public T SetDelay(float durations)
        {
            tween.delay = durations;
            return tween;
        }

        /// <summary>The passes that follow the first; negative repeats for ever.</summary>
        public T SetLoop(int repeats)
        {
            tween.loop = repeats;
            return tween;
        }

        /// <summary>Runs only when the tween ends by itself: not when it is stopped or killed, or its target is hidden.</summary>
        public T OnComplete(Action? callback)
        {
            tween.OnCompleteMethod = callback;
            return tween;
        }

        /// <summary>Holds from the start until the tween ends, is stopped or killed, after its completion has run.</summary>
        /// <param name="holds">None holds nothing.</param>
        public T Holding(Holds? holds)
        {
            tween.holding = holds;
            return tween;
        }

        public T OnEventTrigger(float time, Action? callback)
        {
            tween.OnTriggerMethod = new(time, callback);
            return tween;
        }

        /// <summary>Applies the start frame now and steps from the next frame on. A running tween starts over.</summary>
        public T Play()
        {
            tween.Start();
            return tween;
        }
    }
}
