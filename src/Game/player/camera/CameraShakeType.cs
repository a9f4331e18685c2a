namespace Grimhold;

public enum CameraShakeType
{
    SLIGHT = 0,
    MIDDLE = 1,
    DRASTIC = 2,
}
