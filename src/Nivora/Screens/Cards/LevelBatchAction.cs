/*
 * Chooses how cards mark levels while a batch is being selected.
 */
namespace Nivora.Screens.Cards;

public enum LevelBatchAction
{
    Delete,
    Download,
}
