namespace Grimhold;

public enum CameraType
{
    TPSCamera = 0,
    TopWatchingCamera = 1,
}
