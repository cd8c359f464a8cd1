/*
 * Names the feedback given to IDevice.PlayHaptic, which by default does nothing.
 */
namespace Nivora.Engine.Platform;

public enum HapticType
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    SoftImpact,
}
