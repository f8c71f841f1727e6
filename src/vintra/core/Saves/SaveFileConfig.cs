using Tessik.Vintra.Config;

namespace Tessik.Vintra.Saves;

/// <summary>The save files' settings: the default pass phrase (the environment may override it).</summary>
public sealed class SaveFileConfig : VintraConfig
{
    public string passPhrase = "";

    protected override void Validate()
    {
        if (string.IsNullOrEmpty(passPhrase))
            throw new InvalidOperationException("The save file configuration has no passPhrase.");
    }
}
