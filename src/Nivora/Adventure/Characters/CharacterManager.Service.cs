using LiteDB;
using Nivora.Levels;
using Nivora.Levels.Bundles;

namespace Nivora.Adventure.Characters;

public sealed partial class CharacterManager
{
    /// <summary>Sorts before every date of the service.</summary>
    const string EarliestDate = "0001-01-01T00:00:00.000Z";

    /// <summary>Gets a bundle into the cache, with a dialog if it has to be downloaded.</summary>
    public async Task<(bool Success, bool LocallyResolved)> DownloadCharacterAssetDialog(string bundleId)
    {
        var outcome = await Context.BundleManager.DownloadBundle(bundleId, showDialog: true);
        return (outcome is BundleDownload.Succeeded or BundleDownload.LocallyResolved, outcome == BundleDownload.LocallyResolved);
    }

    /// <summary>The stored record of the selected character, if there is one.</summary>
    public CharacterMeta? FindSelectedCharacterMeta()
    {
        var assetId = SelectedCharacterId;
        try
        {
            return Context.Database.Read(database => Stored(database).FindOne(meta => meta.AssetId == assetId));
        }
        catch (Exception error) when (error is LiteException or IOException)
        {
            Log.Warning(error.Message);
            return null;
        }
    }

    /// <summary>Both are null for a character without a record; the experience alone is null if the service fails.</summary>
    /// <param name="useLocal">Gives the stored experience without asking the service, as offline mode does.</param>
    public async Task<(string? Name, CharacterMeta.ExpData? Exp)> FetchSelectedCharacterExp(bool useLocal = false)
    {
        var meta = FindSelectedCharacterMeta();
        if (meta == null || useLocal || Context.IsOffline())
            return (meta?.Name, meta?.Exp);

        try
        {
            var exp = await Api.Get<CharacterMeta.ExpData>($"/characters/{meta.Id}/exp", Context.OnlinePlayer.UntilSignOut);
            Context.Database.Write(database =>
            {
                // The list may have been replaced meanwhile.
                if (Stored(database).FindById(meta.Id) is not { } current)
                    return;

                (current.Exp, current.IsStandIn) = (exp, false);
                Stored(database).Update(current);
            });
            return (meta.Name, exp);
        }
        catch (Exception error) when (error is RequestException or OperationCanceledException)
        {
            Log.Warning(error.Message);
            return (meta.Name, null);
        }
    }

    /// <summary>The service's characters, or offline the stored ones. The default character is dated to sort first.</summary>
    /// <exception cref="RequestException">The service failed; the stored list is left as it was.</exception>
    public async Task<List<CharacterMeta>> GetAvailableCharactersMeta(CancellationToken cancellation = default)
    {
        var characters = Context.IsOnline()
            ? await FetchAndStore(cancellation)
            : Context.Database.Read(database => Stored(database).FindAll().ToList());
        characters.Find(meta => meta.AssetId == BuiltInData.DefaultCharacterAssetId)?.Date = EarliestDate;
        return characters;
    }

    static ILiteCollection<CharacterMeta> Stored(ILiteDatabase database) => database.GetCollection<CharacterMeta>("characters");

    static async Task<List<CharacterMeta>> FetchAndStore(CancellationToken cancellation)
    {
        using var wanted = CancellationTokenSource.CreateLinkedTokenSource(cancellation, Context.OnlinePlayer.UntilSignOut);
        var answer = await Api.Get<List<CharacterMeta>>($"/characters/all", wanted.Token);
        var characters = answer.Where(meta => meta.Id != "").DistinctBy(meta => meta.Id).ToList();
        Context.Database.Write(database =>
        {
            Stored(database).DeleteAll();
            Stored(database).Insert(characters);
        });
        return characters;
    }
}
