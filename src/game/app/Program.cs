using Tessik.Brenvik.Composition;
using Tessik.Brenvik.Hosting;
using Tessik.Engine.Drawing;

namespace Tessik.Brenvik;

public static class Program
{
    /// <summary>The build's step that compiles the art's SVGs in a content folder into pictures (see the project file).</summary>
    public const string CompileArt = "--compile-art";

    public static int Main(string[] args)
    {
        if (args is [CompileArt, var contentRoot])
        {
            Console.WriteLine($"{SpriteAtlas.CompilePictures(contentRoot)} pictures compiled in {contentRoot}");
            return 0;
        }
        var request = LaunchCommandLine.Parse(args, GameComposition.StartScenes, Console.Out, Console.Error);
        return request.Options is { } options ? GameRunner.Run(options, Console.Error) : request.ExitCode;
    }
}
