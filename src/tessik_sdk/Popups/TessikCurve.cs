namespace Tessik.Sdk.Popups;

/// <summary>
/// A smooth curve through keys (time, value): cubic between keys, with each inner key's slope the
/// mean of its neighbours' and flat ends. Outside the keys it holds the end values.
/// </summary>
public sealed class TessikCurve((float Time, float Value)[] keys)
{
    private readonly (float Time, float Value)[] _keys = keys.Length > 0 ? keys : [(0, 1)];

    /// <summary>The popups' scale-in: from 0.8 past 1.05 to rest at 1.</summary>
    public static TessikCurve PopIn() => new([(0f, 0.8f), (0.7f, 1.05f), (1f, 1f)]);

    public float Evaluate(float time)
    {
        var keys = _keys;
        if (time <= keys[0].Time)
            return keys[0].Value;
        var last = keys.Length - 1;
        if (time >= keys[last].Time)
            return keys[last].Value;
        var i = 0;
        while (time > keys[i + 1].Time)
            i++;
        var (t0, v0) = keys[i];
        var (t1, v1) = keys[i + 1];
        var span = t1 - t0;
        var s = (time - t0) / span;
        var m0 = Slope(i) * span;
        var m1 = Slope(i + 1) * span;
        var s2 = s * s;
        var s3 = s2 * s;
        return (2 * s3 - 3 * s2 + 1) * v0 + (s3 - 2 * s2 + s) * m0 + (-2 * s3 + 3 * s2) * v1 + (s3 - s2) * m1;
    }

    private float Slope(int i)
    {
        if (i == 0 || i == _keys.Length - 1)
            return 0;
        return (_keys[i + 1].Value - _keys[i - 1].Value) / (_keys[i + 1].Time - _keys[i - 1].Time);
    }
}
