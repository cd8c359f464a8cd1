using LiteDB;
using Newtonsoft.Json;
using Nivora.Levels.Online;

namespace Nivora.Screens.Training;

/// <summary>The service's list of training levels. The last one fetched is kept in the database.</summary>
public sealed class TrainingData
{
    [JsonIgnore] public ObjectId? Id { get; set; }
    [JsonRequired] public List<OnlineLevel> Levels { get; set; } = [];
}
