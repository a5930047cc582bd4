namespace Kestrel;

/// <summary>Hands a number on its way between two values to a callback. It runs on while its node is hidden.</summary>
public class ChangeFloat(Node owner, float startValue, float endValue) : BaseAnimation(owner)
{
    Action<float>? UpdateCallback;

    public ChangeFloat SetUpdateCallback(Action<float> callback)
    {
        UpdateCallback = callback;
        return this;
    }

    /// <summary>Starts over on a new range; the callback first gets the old end value.</summary>
    public void Play(float start, float end)
    {
        Stop();
        (startValue, endValue) = (start, end);
        this.Play();
    }

    protected override void OnUpdateAnimation(float evaluate) =>
        UpdateCallback?.Invoke(startValue + (endValue - startValue) * evaluate);
}

/// <summary>Hands the eased fraction itself to a callback.</summary>
public sealed class SimpleAnimation(Node owner) : ChangeFloat(owner, 0, 1);
