using System.Globalization;
using System.Numerics;

namespace Tessik.Vintra.Properties;

/// <summary>
/// An amount of one property type, and whether it is a paid amount. Operators, equality and the
/// JSON form ignore the paid flag: it matters only to the handler that keeps the balance.
/// </summary>
public struct Property : IEquatable<Property>
{
    public const string TAG_PAID = "[p]";

    public readonly PropertyType? type;
    public BigInteger amount;
    public bool isPaid;

    public Property(PropertyType? type, BigInteger amount, bool isPaid = false)
    {
        this.type = type;
        this.amount = amount;
        this.isPaid = isPaid;
    }

    public Property(PropertyTypeGroup group, int id, BigInteger amount, bool isPaid = false)
        : this(PropertyType.Get(group, id), amount, isPaid)
    {
    }

    /// <summary>An alias text that may carry the paid prefix "[p]".</summary>
    public Property(string alias, BigInteger amount)
    {
        isPaid = alias.StartsWith(TAG_PAID, StringComparison.Ordinal);
        type = PropertyType.Get(isPaid ? alias[TAG_PAID.Length..] : alias);
        this.amount = amount;
    }

    /// <summary>The whole text is the alias; no prefix is interpreted.</summary>
    public Property(string alias, BigInteger amount, bool isPaid) : this(PropertyType.Get(alias), amount, isPaid)
    {
    }

    public Property(PropertyTypeAlias alias, BigInteger amount, bool isPaid = false)
        : this(PropertyType.Get(alias), amount, isPaid)
    {
    }

    public readonly bool IsValid => type is not null;

    public static Property operator +(Property left, Property right) =>
        new(SameType(left, right), left.amount + right.amount);

    public static Property operator -(Property left, Property right) =>
        new(SameType(left, right), left.amount - right.amount);

    public static Property operator *(Property left, int factor) => new(left.type, left.amount * factor);

    /// <summary>Truncates toward zero; dividing by zero throws.</summary>
    public static Property operator /(Property left, int divisor) => new(left.type, BigInteger.Divide(left.amount, divisor));

    public static bool operator ==(Property left, Property right) => left.Equals(right);

    public static bool operator !=(Property left, Property right) => !left.Equals(right);

    public readonly bool Equals(Property other) => ReferenceEquals(type, other.type) && amount == other.amount;

    public override readonly bool Equals(object? obj) => obj is Property other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(type, amount);

    public override readonly string ToString() =>
        $"{(isPaid ? TAG_PAID : "")}{type?.alias ?? "(none)"} {amount.ToString(CultureInfo.InvariantCulture)}";

    private static PropertyType? SameType(Property left, Property right) =>
        ReferenceEquals(left.type, right.type) ? left.type : throw new InvalidOperationException("PropertyType이 다릅니다.");
}
