namespace Vellicot;

/// <summary>A cell of a <see cref="RecyclingList"/>. Despite its name it is a class, and no scroll bar.</summary>
public abstract class IScrollBar : Component
{
    /// <summary>The data row that the cell shows; -1 until it is first bound.</summary>
    public int MemIndex { get; private set; } = -1;

    /// <summary>Fills the cell from a data row.</summary>
    public virtual void UpdateData(int idx) => MemIndex = idx;
}
