/*
 * Holds the name pool for league bots and the hash that picks where in it a bot starts.
 * LeagueManager takes a list from Create, calls StartIndex with the bot's id and that list's
 * length, then steps forward from there, wrapping at the end, until it meets a name no other bot
 * holds. Nothing here remembers which names are taken; the manager keeps that.
 */
namespace Tessik.Pardel.Leagues;

/// <summary>
/// The names given to a division's bots: 324 single-word personal names in a fixed order, 305 of them
/// distinct (a few repeat, and are skipped like used ones). The order is part of the assignment: a
/// bot's first try is the name at its id's hash.
/// </summary>
internal static class BotNicknames
{
    /// <summary>
    /// Must equal the number of entries in Names. It is written by hand, so adding or removing a
    /// name means changing both.
    /// </summary>
    public const int Count = 324;

    /// <summary>
    /// Inserting, removing or moving an entry shifts positions, and a new length also changes the
    /// divisor in StartIndex, so the same ids would get other names, and with them other generated
    /// player data.
    /// </summary>
    private static readonly string[] Names =
    [
        "Aaron", "Abel", "Ada", "Adele", "Adrian", "Agnes", "Aiko", "Aino", "Alba", "Albert", "Alec", "Alena",
        "Alfie", "Alice", "Alma", "Alva", "Amara", "Eva", "Amir", "Amos", "Anders", "Andrea", "Anika", "Anita",
        "Ansel", "Anton", "Arlo", "Arne", "Asha", "Astrid", "Aurel", "Axel", "Ayla", "Leon", "Bako", "Beata",
        "Bela", "Benno", "Berit", "Bertil", "Bianca", "Bjorn", "Blaise", "Boris", "Bram", "Brenna", "Bruno", "Cai",
        "Calla", "Nora", "Camil", "Carmen", "Casimir", "Celia", "Cesar", "Chiara", "Cleo", "Colm", "Cora", "Cyril",
        "Dagny", "Dalia", "Damon", "Dara", "Darius", "Otto", "Dean", "Delia", "Denis", "Dilan", "Dina", "Dora",
        "Dorian", "Duncan", "Eben", "Edda", "Edith", "Edmund", "Eero", "Effie", "Egon", "Mila", "Eila", "Elias",
        "Elin", "Eliza", "Ella", "Elmo", "Emil", "Emina", "Enzo", "Erik", "Esme", "Ester", "Ettore", "Eva",
        "Ezra", "Hugo", "Fabian", "Fanni", "Felix", "Femi", "Fenna", "Filip", "Finn", "Flora", "Florin", "Frida",
        "Gaia", "Galen", "Gemma", "Gideon", "Gina", "Lena", "Goran", "Greta", "Gunnar", "Gus", "Hakon", "Hana",
        "Hanno", "Harriet", "Hedda", "Heidi", "Helga", "Henrik", "Hilde", "Hugo", "Ida", "Finn", "Igor", "Ilka",
        "Imre", "Ines", "Ingrid", "Ira", "Irene", "Isak", "Ivan", "Ivo", "Jade", "Jakob", "Jana", "Janek",
        "Jarl", "Ida", "Jasper", "Jenna", "Joel", "Jonas", "Jorun", "Josef", "Jude", "Juna", "Kai", "Kaja",
        "Kalle", "Karin", "Kasia", "Kato", "Keira", "Liv", "Kenji", "Kira", "Klaus", "Kofi", "Lars", "Laszlo",
        "Leah", "Leif", "Lena", "Leon", "Liam", "Lilja", "Linus", "Lior", "Liv", "Theo", "Lorenz", "Luca",
        "Lucia", "Ludo", "Luna", "Lydia", "Mads", "Magnus", "Maia", "Malin", "Marek", "Mariko", "Marta", "Mateo",
        "Matilda", "Sofia", "Maxim", "Mei", "Mila", "Milo", "Mira", "Moira", "Morten", "Nadia", "Nalani", "Nara",
        "Nell", "Nico", "Niamh", "Nika", "Nils", "Emil", "Nina", "Noor", "Nora", "Odile", "Ola", "Oleg",
        "Olive", "Omar", "Orla", "Oskar", "Otto", "Paavo", "Paloma", "Pavel", "Pearl", "Luca", "Pekka", "Petra",
        "Pia", "Piers", "Quentin", "Rafael", "Rania", "Ravi", "Reza", "Rhea", "Rina", "Rolf", "Rosa", "Rowan",
        "Runa", "Ella", "Ruth", "Saga", "Sami", "Sanna", "Sasha", "Selma", "Senna", "Sigrid", "Silas", "Simone",
        "Sofia", "Soren", "Stellan", "Sten", "Sunna", "Noor", "Svea", "Tamsin", "Tarik", "Tess", "Thea", "Theo",
        "Tilde", "Timo", "Tobias", "Tomas", "Tova", "Ulla", "Ulrik", "Una", "Urban", "Luca", "Vala", "Valter",
        "Vera", "Vidar", "Vilja", "Viggo", "Vilma", "Vito", "Wanda", "Wendel", "Wilma", "Xenia", "Yara", "Yasmin",
        "Yuki", "Ella", "Yusuf", "Zaida", "Zara", "Zeno", "Zita", "Zora", "Ansa", "Brita", "Corin", "Dag",
        "Elke", "Hal", "Ilse", "Jo", "Ove", "Noor", "Rune", "Tor", "Ebba", "Aksel", "Maximiliano", "Bartholomew",
        "Caspar", "Dunja", "Emrik", "Fiona", "Gwen", "Hedvig", "Ismo", "Juno", "Kasper", "Lotta", "Mikael", "Nadir",
    ];

    /// <summary>
    /// Builds a new list on each call, so a caller that edits its list leaves the shared array as
    /// it was.
    /// </summary>
    public static List<string> Create() => [.. Names];

    /// <summary>h = h * 31 + c over the UTF-16 units, unsigned, so it never overflows into a negative index.</summary>
    public static int StartIndex(string uid, int count)
    {
        // Stays 0 for an empty id, which therefore starts at the first name.
        var h = 0u;
        // Gives the same value in every run, unlike string.GetHashCode, which .NET seeds per
        // process. For "ab": 97, then 97 * 31 + 98 = 3105.
        foreach (var c in uid)
            h = unchecked((h * 31) + c);
        // The remainder is taken before the cast, so a positive count gives 0 to count - 1: 3105 %
        // 324 = 189, "Mariko". A count of 0 throws DivideByZeroException.
        return (int)(h % (uint)count);
    }
}
