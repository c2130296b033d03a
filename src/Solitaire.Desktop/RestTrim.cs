using System.Runtime;
using System.Runtime.CompilerServices;

namespace Solitaire.Desktop;

/// <summary>
/// Decides when the window's rest is a moment to give memory back. A new scene, or a spell of motion, leaves freed
/// pictures behind, and the garbage collector keeps far more memory than it holds alive; both take a few milliseconds to
/// give it back, which is why it waits for a rest.
/// </summary>
internal sealed class RestTrim
{
    /// <summary>
    /// After this many pictures of a large part of the window, the first frame at rest gives the freed memory back. A
    /// ticking clock, which redraws a small part, frees nothing.
    /// </summary>
    private const int DrawsToATrim = 30;
    private const int LargePartOfTheWindow = 10;

    /// <summary>So does the first rest after any large picture once the process has grown by this much, as a new theme makes it.</summary>
    private const long GrowthToATrim = 8 << 20;

    /// <summary>
    /// After a trim the collector holds off until this much more has been allocated. Its own budget of 4 MB would stop a
    /// table's opening in the middle, which allocates 5-8 MB, for a pause of 5-10 ms spent moving the new table's objects;
    /// this way that pause comes with the next trim, at a rest.
    /// </summary>
    private const long AllocationsToTheNextPause = 16 << 20;

    private int drawsSinceTrim;
    private Node? sceneAtTrim;
    private long residentAtTrim;
    private bool isSizeUnread;

    /// <summary>Counts a picture of <paramref name="changed"/>, or of the whole window when it is <paramref name="whole"/>.</summary>
    public void NoteDrawing(SKRectI changed, SKSizeI window, bool whole)
    {
        if (whole || (long)changed.Width * changed.Height * LargePartOfTheWindow >= (long)window.Width * window.Height)
            (drawsSinceTrim, isSizeUnread) = (drawsSinceTrim + 1, true);
    }

    /// <summary>Gives memory back if enough has happened since the last time, at a rest on <paramref name="scene"/>.</summary>
    public void AtRest(Node? scene)
    {
        if (scene == sceneAtTrim && drawsSinceTrim < DrawsToATrim && !HasGrown())
            return;

        // A build that compiles code as it runs keeps its heap: collecting the code of a finished dynamic method ends the
        // Windows build under Wine. The native build has none.
        if (!RuntimeFeature.IsDynamicCodeSupported)
            CollectAndHoldOff();
        NativeHeap.GiveBack();
        (sceneAtTrim, drawsSinceTrim, residentAtTrim) = (scene, 0, Environment.WorkingSet);
    }

    private static void CollectAndHoldOff()
    {
        // The collector leaves the spell by itself once it is used up, and then collects as it otherwise would.
        try
        {
            if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
                GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // It had left already.
        }
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        _ = GC.TryStartNoGCRegion(AllocationsToTheNextPause, disallowFullBlockingGC: true);
    }

    /// <summary>Reading the process's size takes a moment, so it is read once at the first rest after large pictures.</summary>
    private bool HasGrown()
    {
        if (!isSizeUnread)
            return false;
        isSizeUnread = false;
        var resident = Environment.WorkingSet;
        residentAtTrim = Math.Min(residentAtTrim, resident);
        return resident >= residentAtTrim + GrowthToATrim;
    }
}
