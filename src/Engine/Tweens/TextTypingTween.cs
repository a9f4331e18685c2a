using System.Text;

namespace Engine;

/// <summary>
/// Types a text in character by character. Rich-text tags ("&lt;color=red&gt;", "&lt;/b&gt;") are not
/// characters: all of them stay in place from the first frame, so a half-typed text is always well formed.
/// </summary>
public sealed class TextTypingTween : Tween
{
    private readonly Action<string> _set;
    private readonly string _text;
    private readonly List<(int Start, int Length, bool IsTag)> _runs = [];
    private readonly int _visibleCount;

    internal TextTypingTween(object? target, Action<string> set, string text, float duration) : base(target, duration)
    {
        _set = set;
        _text = text;
        Easing(Ease.Linear);
        for (var i = 0; i < text.Length;)
        {
            var close = text[i] == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close > i)
            {
                _runs.Add((i, close - i + 1, true));
                i = close + 1;
            }
            else
            {
                _runs.Add((i, 1, false));
                _visibleCount++;
                i++;
            }
        }
    }

    /// <summary>The text with the first <paramref name="visible"/> characters shown.</summary>
    public string Typed(int visible)
    {
        var result = new StringBuilder(_text.Length);
        var shown = 0;
        foreach (var (start, length, isTag) in _runs)
        {
            if (isTag) result.Append(_text, start, length);
            else if (shown++ < visible) result.Append(_text[start]);
        }
        return result.ToString();
    }

    protected override void Begin()
    {
    }

    protected override void Apply(float progress, int loop) =>
        _set(Typed((int)MathF.Floor(progress * _visibleCount + 1e-4f)));
}
