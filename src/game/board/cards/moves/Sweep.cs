namespace Tessaroo.Board;

/// <summary>Poses something once a frame while a progress value runs evenly between 0 and 1.</summary>
static class Sweep
{
    public static IEnumerator<Wait> Over(float seconds, Action<float> pose, bool isReverse = false, Action? onComplete = null)
    {
        var (time, end) = isReverse ? (1f, 0f) : (0f, 1f);
        pose(time);
        while (time != end)
        {
            yield return Wait.Frame;
            pose(time = Towards(time, end, Time.Delta / seconds));
        }

        onComplete?.Invoke();
    }

    public static float Towards(float value, float target, float step) => Math.Clamp(target, value - step, value + step);
}
