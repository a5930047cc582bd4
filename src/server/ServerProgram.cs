namespace Tessaroo.Server;

/// <summary>The stand-alone server, configured from its "Tessaroo" section and the usual ASP.NET Core settings.</summary>
static class ServerProgram
{
    static async Task<int> Main(string[] args)
    {
        await using var app = ServerHost.BuildStandAlone(args, Console.Error);
        if (app is null)
            return 1;
        await app.RunAsync();
        return 0;
    }
}
