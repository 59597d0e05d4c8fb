namespace Zafrino.Engine.Core;

/// <summary>
/// The behaviours one hook is called on, in the order they were added to the world (their
/// <see cref="Behaviour.serial"/>). Kept up to date as behaviours are enabled, disabled, activated
/// and destroyed, so a frame walks only the ones that can run. It may change while it is walked: a
/// removal leaves a hole (filled in again if the same behaviour comes back), and an insertion before
/// the walker's place moves the place along, so a pass sees exactly the behaviours after it that are
/// in the list when it gets there.
/// </summary>
internal sealed class HookList
{
    private Behaviour?[] items = new Behaviour?[64];
    private long[] serials = new long[64];
    private int count;
    private bool holes;

    /// <summary>The bit of the pending Start list (the hook lists use their <see cref="HookMask"/> bit).</summary>
    public const int PendingStart = 16;

    public HookList(int bit) { Bit = bit; }

    /// <summary>The bit of <see cref="Behaviour.lists"/> that says a behaviour is in this list.</summary>
    public int Bit { get; }

    /// <summary>Index of the behaviour being called, or −1 outside a pass.</summary>
    public int Cursor = -1;

    public int Count => count;
    public Behaviour? this[int i] => items[i];

    public void Add(Behaviour b)
    {
        if ((b.lists & Bit) != 0) return;
        b.lists |= Bit;
        int pos = LowerBound(b.serial);
        if (pos < count && serials[pos] == b.serial)
        {
            items[pos] = b;
            return;
        }
        if (count == items.Length)
        {
            Array.Resize(ref items, count * 2);
            Array.Resize(ref serials, count * 2);
        }
        if (pos < count)
        {
            Array.Copy(items, pos, items, pos + 1, count - pos);
            Array.Copy(serials, pos, serials, pos + 1, count - pos);
        }
        items[pos] = b;
        serials[pos] = b.serial;
        count++;
        if (Cursor >= 0 && pos <= Cursor) Cursor++;
    }

    public void Remove(Behaviour b)
    {
        if ((b.lists & Bit) == 0) return;
        b.lists &= ~Bit;
        int pos = LowerBound(b.serial);
        if (pos < count && items[pos] == (object)b)
        {
            items[pos] = null;
            holes = true;
        }
    }

    /// <summary>Closes the holes; only between passes.</summary>
    public void Compact()
    {
        if (!holes || Cursor >= 0) return;
        int w = 0;
        for (int r = 0; r < count; r++)
        {
            var b = items[r];
            if (b is null) continue;
            items[w] = b;
            serials[w] = serials[r];
            w++;
        }
        Array.Clear(items, w, count - w);
        count = w;
        holes = false;
    }

    private int LowerBound(long serial)
    {
        int lo = 0, hi = count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (serials[mid] < serial) lo = mid + 1; else hi = mid;
        }
        return lo;
    }
}
