namespace Tessikcorp.Pardel.Model;

/// <summary>
/// A record read from the wire as a data contract is: no constructor runs, and its members are set
/// and checked by their own rules. Its constructor checks what a caller must give; the wire may still
/// send a required member as null. Such a record has no field initialisers.
/// </summary>
internal interface IReadByMembers;
