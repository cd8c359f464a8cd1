using Newtonsoft.Json;

namespace Nivora.Core.Hub;

/// <summary>
/// What whoever deploys the game decides: addresses, secrets and account ids. Without any of it the game plays offline.
/// </summary>
public sealed class Deployment
{
    const string FileName = "deployment.json";
    const string FileVariable = "NIVORA_DEPLOYMENT";

    /// <summary>The deployment that the running game was started with.</summary>
    public static Deployment Current
    {
        get => App.Current.State<Shared>().Deployment;
        set => App.Current.State<Shared>().Deployment = value;
    }

    /// <summary>Decides the <see cref="Distribution"/>.</summary>
    public string ApplicationIdentifier { get; set; } = "me.orwend.nivora";

    /// <summary>Null for an identifier that no build has.</summary>
    [JsonIgnore]
    public Distribution? Distribution => ApplicationIdentifier switch
    {
        "me.orwend.nivora" => Hub.Distribution.Global,
        "me.orwend.nivora.cn" => Hub.Distribution.TapTap,
        _ => null,
    };

    /// <summary>Names a service to play against: an address for its interface and the secret that it shares.</summary>
    [JsonIgnore]
    public bool HasService => (International.Api.Length > 0 || MainlandChina.Api.Length > 0) && ClientSecret.Length > 0;

    public RegionAddresses International { get; set; } = new();
    public RegionAddresses MainlandChina { get; set; } = new();

    /// <summary>The store page of every region on iOS.</summary>
    public string AppStore { get; set; } = "";

    /// <summary>Where translators publish their latest texts: a JSON object of keys and texts per language code.</summary>
    public string LocalizationSheet { get; set; } = "";

    /// <summary>The 256 bytes shared with the game service, as hexadecimal digits. Never logged.</summary>
    public string ClientSecret { get; set; } = "";

    /// <summary>The accounts that see the developer rows of the settings.</summary>
    public string[] DeveloperIds { get; set; } = [];

    /// <summary>The passphrase under which the previous version enciphered its preferences.</summary>
    public string LegacyPassword { get; set; } = "";

    /// <summary>The 32 characters of salt that go with <see cref="LegacyPassword"/>.</summary>
    public string LegacySalt { get; set; } = "";

    /// <summary>The three collections at the top of the community page.</summary>
    public string[] FeaturedCollectionIds { get; set; } =
        ["5e23eb6c017d2e2198d2f7cb", "5e23eb6c017d2e2198d2f7cd", "5e23eb6c017d2e2198d2f7d6"];

    /// <summary>Reads the file that NIVORA_DEPLOYMENT names, else "deployment.json" shipped with the program if there is one.</summary>
    public static Deployment Load()
    {
        if (Environment.GetEnvironmentVariable(FileVariable) is { Length: > 0 } named)
            return Load(named);

        var beside = Shipped.PathOf(FileName);
        return File.Exists(beside) ? Load(beside) : new Deployment();
    }

    /// <summary>A file that cannot be read is logged, and leaves the game offline.</summary>
    public static Deployment Load(string path)
    {
        try
        {
            return Json.ReadFile<Deployment>(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            // Only the kind of error: a parser's message quotes the text, which holds secrets.
            Log.Error($"Could not read the deployment file {path} ({error.GetType().Name})");
            return new Deployment();
        }
    }

    sealed class Shared
    {
        public Deployment Deployment = new();
    }
}
