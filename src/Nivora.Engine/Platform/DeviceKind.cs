/*
 * Tells platforms apart; IDevice answers Desktop unless an implementation overrides Kind.
 */
namespace Nivora.Engine.Platform;

public enum DeviceKind
{
    Desktop,
    Android,
    Ios,
}
