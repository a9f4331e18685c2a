/*
 * Lists the choices for a camera's ClearFlags, which starts as SolidColor.
 */
namespace Engine;

public enum CameraClear
{
    SolidColor,
    DepthOnly,
    Nothing,
    Skybox,
}
