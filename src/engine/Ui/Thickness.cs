namespace Tessik.Engine.Ui;

/// <summary>Widths of the four borders of a rectangle, such as a nine-slice sprite's, in sprite units.</summary>
public readonly record struct Thickness(float Left, float Top, float Right, float Bottom)
{
    public Thickness(float all) : this(all, all, all, all)
    {
    }

    public bool IsZero => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;
}
