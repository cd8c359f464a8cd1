namespace Nivora.Tests.Settings;

/// <summary>What this assembly does when it is started as a program: it saves the settings until it is killed.</summary>
static class SavingProcess
{
    /// <summary>Prints the counter that it finds in the given data folder, and then each value that it has saved.</summary>
    static void Main(string[] arguments)
    {
        using var app = new App(new TestHost(arguments[0]) { Epoch = DateTimeOffset.UtcNow });
        Context.Player.Initialize();
        var settings = Context.Player.Settings;
        // A parent that is gone kills nobody, so the loop has an end.
        for (var saves = 0; saves < 100_000; saves++)
        {
            Console.WriteLine(settings.RequestStoreReviewConfidence);
            settings.RequestStoreReviewConfidence++;
            Context.Player.SaveSettings();
            if (saves % 7 == 6)
                Context.Database.Close();
        }
    }
}
