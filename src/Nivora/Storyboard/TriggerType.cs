/*
 * Selects the test that Trigger.IsMetBy applies; None is never met.
 */
namespace Nivora.Storyboard;

public enum TriggerType
{
    NoteClear,
    Combo,
    Score,
    None,
}
