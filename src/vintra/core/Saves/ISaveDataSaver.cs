using Newtonsoft.Json.Linq;

namespace Tessik.Vintra.Saves;

/// <summary>The storage of one save document.</summary>
public interface ISaveDataSaver
{
    /// <summary>The stored document, or an empty object when nothing is stored; fails when the stored one cannot be read.</summary>
    Task<JObject> LoadAsync();

    /// <summary>Stores the document. Callers pass the same live object every time and keep changing it.</summary>
    void Save(JObject document);

    /// <summary>Removes the stored document.</summary>
    void Delete();
}
