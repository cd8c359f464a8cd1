/*
 * Hands each record view to its card's SetModel, under the given title key.
 */
using Nivora.Screens.Cards;

namespace Nivora.Screens.Profiles;

public sealed class RecordSection(string titleKey) : CardSection<RecordView, RecordCard>(titleKey, [])
{
    protected override void Bind(RecordCard card, RecordView item) => card.SetModel(item);
}
