namespace Engine;

/// <summary>A tween of any value read and written through a getter and a setter, between a start and an end.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Func<T, T, float, T> _lerp;
    private readonly Func<T, T>? _endFromStart;
    private T _end;
    private T _start = default!;

    internal ValueTween(object? target, Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> lerp,
        Func<T, T>? endFromStart = null)
        : base(target, duration)
    {
        _get = get;
        _set = set;
        _end = end;
        _lerp = lerp;
        _endFromStart = endFromStart;
    }

    public T StartValue => _start;
    public T EndValue => _end;

    protected override void Begin()
    {
        _start = _get();
        if (_endFromStart is not null) _end = _endFromStart(_start);
    }

    protected override void Apply(float progress, int loop) => _set(_lerp(_start, _end, progress));
}
