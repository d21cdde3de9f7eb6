namespace Platform.Tweening;

/// <summary>A tween with no value: it waits its duration and completes.</summary>
public sealed class DelayedCallTween : Tween
{
    internal DelayedCallTween(float seconds)
    {
        duration = Math.Max(0f, seconds);
        ease = Ease.Linear;
    }

    protected override void Render(int loop, float t) { }

    protected override void RenderFinal() { }
}
