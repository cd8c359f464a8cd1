/*
 * Starts the development service with options from the command line, writes its deployment file,
 * prints how to connect and then waits for shutdown.
 */
using Microsoft.Extensions.Configuration;

namespace Nivora.DevService;

/// <summary>Options: --port NUMBER, --password TEXT (of the demo account) and --deployment FILE.</summary>
static class Program
{
    static async Task Main(string[] args)
    {
        var given = new ConfigurationBuilder().AddCommandLine(args).Build();
        var options = new ServiceOptions { Port = given.GetValue("port", 5080) };
        // Without --password the random default from ServiceOptions stays, and the text printed
        // below is where the user learns it.
        if (given["password"] is { } password)
            options = options with { Password = password };

        await using var service = await GameService.Start(options);
        // A relative --deployment is resolved against the current folder, so the printed command
        // holds an absolute path.
        var deployment = Path.GetFullPath(given["deployment"] ?? Path.Join(options.Repository, "deployment.dev.json"));
        service.WriteDeployment(deployment);

        Console.WriteLine($"""
            The development service is at {service.Url}. It forgets everything when it stops (Ctrl+C).
            Sign in as "{GameService.UserName}" with the password "{options.Password}", or sign up. To play against it:

                NIVORA_DEPLOYMENT="{deployment}" dotnet run -c Release --project src/Nivora.Desktop
            """);
        await service.WaitForShutdown();
    }
}
