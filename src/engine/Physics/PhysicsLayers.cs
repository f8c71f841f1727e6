namespace Tessik.Engine.Physics;

/// <summary>
/// The 32 physics layers: a name for each and which pairs meet. A box and a circle interact (solid
/// contact or trigger) only when their layers meet; no pair meets until the game says so.
/// </summary>
public sealed class PhysicsLayers
{
    public const int Count = 32;

    private readonly string[] _names = new string[Count];
    private readonly uint[] _meets = new uint[Count];

    public PhysicsLayers() => Array.Fill(_names, "");

    public void SetName(int index, string name)
    {
        CheckIndex(index);
        ArgumentException.ThrowIfNullOrEmpty(name);
        for (var i = 0; i < Count; i++)
            if (i != index && _names[i] == name)
                throw new ArgumentException($"Layer name '{name}' is already layer {i}.", nameof(name));
        _names[index] = name;
    }

    public string NameOf(int index)
    {
        CheckIndex(index);
        return _names[index];
    }

    public int IndexOf(string name)
    {
        for (var i = 0; i < Count; i++)
            if (_names[i] == name)
                return i;
        throw new ArgumentException($"No physics layer is named '{name}'.", nameof(name));
    }

    /// <summary>A mask with the bits of the named layers, for the queries.</summary>
    public int MaskOf(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
            mask |= 1 << IndexOf(name);
        return mask;
    }

    public void SetCollision(int a, int b, bool collide)
    {
        CheckIndex(a);
        CheckIndex(b);
        if (collide)
        {
            _meets[a] |= 1u << b;
            _meets[b] |= 1u << a;
        }
        else
        {
            _meets[a] &= ~(1u << b);
            _meets[b] &= ~(1u << a);
        }
    }

    public void SetCollision(string a, string b, bool collide) => SetCollision(IndexOf(a), IndexOf(b), collide);

    public bool Collides(int a, int b) => (uint)b < Count && (Row(a) & (1u << b)) != 0;

    /// <summary>The layers that meet <paramref name="layer"/>, as bits; none for a layer out of range.</summary>
    internal uint Row(int layer) => (uint)layer < Count ? _meets[layer] : 0u;

    private static void CheckIndex(int index) => ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)Count, nameof(index));
}
