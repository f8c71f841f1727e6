using Newtonsoft.Json.Linq;
using Tessik.Vintra.Saves;

namespace Tessik.Vintra.Tests.Support;

/// <summary>
/// The linked save document kept as JSON text, as a file would keep it: a restart reads the text back.
/// A write can be made to fail: <see cref="FailAt"/> is the 1-based count of the write that throws.
/// </summary>
public sealed class MemorySaver : ISaveDataSaver
{
    public string Text { get; private set; } = "{}";

    public int Writes { get; private set; }

    public int FailAt { get; set; }

    public Task<JObject> LoadAsync() => Task.FromResult(JObject.Parse(Text));

    public void Save(JObject document)
    {
        Writes++;
        if (Writes == FailAt)
            throw new IOException($"Injected failure of write {Writes}");
        Text = document.ToString(Newtonsoft.Json.Formatting.None);
    }

    public void Delete() => Text = "{}";
}
