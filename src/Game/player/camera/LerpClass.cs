using Engine;

namespace Grimhold;

/// <summary>A float that moves from its current value to an end value over a time after a delay, then calls back once.</summary>
public sealed class LerpClass
{
    public bool canStart;
    public float endValue;
    public float curValue;
    public float startTime;
    public float lerpTime;
    public float delay;
    public float startValue;
    public Action? callback;

    public LerpClass()
    {
    }

    public LerpClass(float value) => curValue = value;

    public void Start(float end, float time, float delaySeconds, Action? onEnd)
    {
        startValue = curValue;
        endValue = end;
        startTime = GameTime.Now;
        lerpTime = time;
        callback = onEnd;
        delay = delaySeconds;
        canStart = true;
    }

    public float DoLerp()
    {
        if (delay > 0f)
        {
            delay -= GameTime.Delta;
            if (delay <= 0f) startTime = GameTime.Now;
            return curValue;
        }
        var t = lerpTime > 0f ? (GameTime.Now - startTime) / lerpTime : 1f;
        curValue = Mathx.Lerp(startValue, endValue, t);
        if (curValue == endValue && callback is { } done)
        {
            callback = null;
            canStart = false;
            done();
        }
        return curValue;
    }
}
