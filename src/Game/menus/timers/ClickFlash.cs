using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// The flash an item panel plays where a purchase happened: its effect object moved under the pressed control,
/// shown, its tween animations restarted (with the one carrying id "2"), and hidden again after a second. A
/// plain object the panel steps.
/// </summary>
public sealed class ClickFlash
{
    public const float Seconds = 1f;
    public const string TweenId = "2";

    private readonly SceneObject? _effect;
    private readonly TweenAnimation? _animation;
    private float _left;

    public ClickFlash(SceneObject? effect, TweenAnimation? animation)
    {
        _effect = effect;
        _animation = animation;
    }

    public bool IsShown => _effect is { ActiveSelf: true };

    /// <summary>Plays the flash over <paramref name="under"/> (where it stands when null).</summary>
    public void Play(Transform? under)
    {
        if (_effect is null) return;
        if (under is not null)
        {
            _effect.Transform.SetParent(under, keepWorldPose: false);
            _effect.Transform.LocalPosition = Vector3.Zero;
        }
        _effect.SetActive(true);
        _left = Seconds;
        _animation?.Restart();
        _animation?.RestartById(TweenId);
    }

    public void Close()
    {
        _left = 0f;
        _effect?.SetActive(false);
    }

    public void Step(float delta)
    {
        if (_left <= 0f) return;
        _left -= delta;
        if (_left <= 0f) Close();
    }
}
