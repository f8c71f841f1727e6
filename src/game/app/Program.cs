using Tessik.Brenvik.Composition;
using Tessik.Brenvik.Hosting;

namespace Tessik.Brenvik;

public static class Program
{
    public static int Main(string[] args)
    {
        var request = LaunchCommandLine.Parse(args, GameComposition.StartScenes, Console.Out, Console.Error);
        return request.Options is { } options ? GameRunner.Run(options, Console.Error) : request.ExitCode;
    }
}
