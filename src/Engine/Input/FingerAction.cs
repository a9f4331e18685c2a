/*
 * Steps of a finger event; scripts spell these names, case ignored.
 */
namespace Engine;

public enum FingerAction
{
    Down,
    Move,
    Up,
    Cancel,
}
