namespace Tessik.Vintra.IAP;

/// <summary>
/// The player-action id of a product: a two-lane string hash that is the same on every run.
/// Characters alternate between the lanes; a character of code 0 ends the hash.
/// </summary>
internal static class IAPActionId
{
    public static int Of(string iapId)
    {
        unchecked
        {
            uint h1 = 5381;
            uint h2 = 5381;
            for (var i = 0; i < iapId.Length; i += 2)
            {
                var first = iapId[i];
                if (first == 0)
                    break;
                h1 = (h1 * 33) ^ first;
                if (i + 1 >= iapId.Length || iapId[i + 1] == 0)
                    break;
                h2 = (h2 * 33) ^ iapId[i + 1];
            }
            return (int)(h1 + h2 * 1566083941u);
        }
    }
}
