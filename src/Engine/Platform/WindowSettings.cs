/*
 * Carries what a backend's Open needs; the headless backend reads only the size.
 */
namespace Engine;

public sealed record WindowSettings(string Title, int Width = 1280, int Height = 720, bool Resizable = true);
