/*
 * Fills a slider from 0 to 100 in a coroutine and then runs the callback once.
 */
using System.Collections;
using Platform;
using Platform.UI;

namespace Game.BearGame;

/// <summary>The bear home's loading bar, filled over <see cref="duration"/> before the start route runs.</summary>
public class LoadingScene : Behaviour
{
    public Slider? sliderLoading;
    public float duration = 2f;

    public void OnInit(Action callback) => StartCoroutine(IELoadingSlide(callback));

    public IEnumerator IELoadingSlide(Action callback)
    {
        var t = 0f;
        while (t < 1f)
        {
            // A 0.1 s frame adds 5 to the bar at the default 2 s; a duration of zero or less fills
            // it at once, and the callback follows a frame later.
            t += duration > 0f ? Time.deltaTime / duration : 1f;
            Show(Math.Max(0f, Math.Min(t, 1f)) * 100f);
            yield return null;
        }
        Show(100f);
        callback();
    }

    private void Show(float value)
    {
        if (sliderLoading != null) sliderLoading.value = value;
    }
}
