/*
 * Moves components through creation, activation, deactivation and destruction, and drives their
 * per-frame callbacks. Activate gives a component a slot in the frame list and, if needed, a place
 * in the first-frame queue; RunFirstFrames empties that queue and RunFramed walks the list for
 * each of the three phases. Deactivate only blanks the slot, which Compact reclaims later. Destroy
 * requests wait in two queues until RunDestroys, except in edit mode, where they are carried out
 * at once.
 */
namespace Rollgate.Engine.Scenes;

/// <summary>
/// Calls the components' lifecycle callbacks and keeps the lists of components that want frame callbacks.
/// Every walk re-checks a component's state before calling it, so a callback may activate, deactivate,
/// add or destroy anything, itself included.
/// </summary>
internal sealed class Lifecycle(App app)
{
    /// <summary>
    /// A component's updateSlot is its index here, or -1 when it has none; null marks a slot whose
    /// component was deactivated.
    /// </summary>
    private readonly List<Component?> framed = [];
    private readonly List<Component> firstFramePending = [];
    private readonly List<Component> firstFrameRunning = [];
    /// <summary>
    /// Spare lists for tree walks. A callback can start another walk inside the current one, so
    /// each walk rents its own list.
    /// </summary>
    private readonly Stack<List<Component>> scratch = new();
    private readonly List<SceneObject> destroyQueue = [];
    private readonly List<Component> componentDestroyQueue = [];
    private int holes;

    public int FramedCount => framed.Count - holes;

    /// <summary>
    /// The caller passes the state from before its change; when the effective state is the same, as
    /// under an inactive parent, nothing is called.
    /// </summary>
    public void HierarchyChanged(SceneObject root, bool wasActive)
    {
        var now = root.ActiveInHierarchy;
        if (now == wasActive) return;
        if (now) ActivateTree(root);
        else DeactivateTree(root);
    }

    public void ActivateAdded(Component c)
    {
        Create(c);
        if (!c.destroyed && c.Enabled && c.SceneObject.ActiveInHierarchy) Activate(c);
    }

    public void ActivateOne(Component c)
    {
        if (!c.SceneObject.ActiveInHierarchy) return;
        Create(c);
        // Checked again because OnCreated may have disabled, deactivated or destroyed the
        // component.
        if (!c.destroyed && c.Enabled && c.SceneObject.ActiveInHierarchy) Activate(c);
    }

    public void DeactivateOne(Component c)
    {
        if (c.active) Deactivate(c);
    }

    private void ActivateTree(SceneObject root)
    {
        var list = Rent();
        try
        {
            Collect(root, list, activeOnly: true);
            // A full pass of its own, so that OnActivated can rely on every component collected
            // here having had its OnCreated turn.
            foreach (var c in list)
                if (!c.destroyed && c.SceneObject.ActiveInHierarchy) Create(c);
            foreach (var c in list)
                if (!c.destroyed && !c.active && c.Enabled && c.SceneObject.ActiveInHierarchy) Activate(c);
        }
        finally { Return(list); }
    }

    private void DeactivateTree(SceneObject root)
    {
        var list = Rent();
        try
        {
            // Inactive objects are included because the root itself may just have been switched
            // off, which would end an active-only walk at once.
            Collect(root, list, activeOnly: false);
            // An earlier callback in this loop may have switched the object back on; components
            // that are properly active again are left alone.
            foreach (var c in list)
                if (c.active && !(c.Enabled && c.SceneObject.ActiveInHierarchy && !c.destroyed)) Deactivate(c);
        }
        finally { Return(list); }
    }

    private static void Collect(SceneObject o, List<Component> into, bool activeOnly)
    {
        if (activeOnly && !o.ActiveSelf) return;
        foreach (var c in o.Components) into.Add(c);
        foreach (var child in o.Transform.Children) Collect(child.SceneObject, into, activeOnly);
    }

    private void Create(Component c)
    {
        if (c.created) return;
        // Set before the call, so a callback that re-enters here, or one that throws, does not
        // lead to a second OnCreated.
        c.created = true;
        Guard(c, static c => c.CallCreated());
    }

    private void Activate(Component c)
    {
        // Set before OnActivated, so a component that disables itself in that callback is seen as
        // active and goes through Deactivate.
        c.active = true;
        var callbacks = c.Callbacks;
        // In edit mode a component that does not run while editing is never put on the frame lists.
        if (app.IsEditing && !c.RunsWhileEditing) callbacks &= ~(FrameCallbacks.Every | FrameCallbacks.Physics |
            FrameCallbacks.Late | FrameCallbacks.FirstFrame);
        if ((callbacks & (FrameCallbacks.Every | FrameCallbacks.Physics | FrameCallbacks.Late)) != 0 && c.updateSlot < 0)
        {
            c.updateSlot = framed.Count;
            framed.Add(c);
        }
        // Deactivate leaves entries in this queue, so a component switched off and on before its
        // first frame may still be waiting here.
        if (!c.firstFrameDone && (callbacks & FrameCallbacks.FirstFrame) != 0 && !firstFramePending.Contains(c))
            firstFramePending.Add(c);
        Guard(c, static c => c.CallActivated());
    }

    private void Deactivate(Component c)
    {
        c.active = false;
        if (c.updateSlot >= 0)
        {
            // Blanking instead of removing keeps the other components' slots valid and does not
            // shift entries under a walk in progress.
            framed[c.updateSlot] = null;
            c.updateSlot = -1;
            holes++;
        }
        app.Routines.StopAll(c);
        Guard(c, static c => c.CallDeactivated());
    }

    /// <summary>Runs the first-frame callbacks that are due, including those of components that these activate.</summary>
    public void RunFirstFrames()
    {
        for (var round = 0; round < 64 && firstFramePending.Count > 0; round++)
        {
            // The batch is moved to a second list because callbacks may add to the pending one
            // during the loop. Those additions run in the next round; after 64 rounds the
            // remainder waits for the next call.
            firstFrameRunning.AddRange(firstFramePending);
            firstFramePending.Clear();
            foreach (var c in firstFrameRunning)
            {
                // A component inactive by now is dropped; with firstFrameDone still false, its
                // next activation queues it again.
                if (c.firstFrameDone || !c.active) continue;
                c.firstFrameDone = true;
                Guard(c, static c => c.CallFirstFrame());
            }
            firstFrameRunning.Clear();
        }
    }

    public void RunEveryFrame() => RunFramed(FrameCallbacks.Every);

    public void RunPhysicsStep() => RunFramed(FrameCallbacks.Physics);

    public void RunLateFrame() => RunFramed(FrameCallbacks.Late);

    private void RunFramed(FrameCallbacks which)
    {
        // The count is fixed up front, so a component activated during the walk waits for the next
        // one: with 5 entries, one added at index 5 is not reached.
        var count = framed.Count;
        for (var i = 0; i < count; i++)
        {
            var c = framed[i];
            if (c is null || !c.active || (c.Callbacks & which) == 0) continue;
            // Holds back a component activated after this frame's first-frame pass until its
            // OnFirstFrame has run.
            if ((c.Callbacks & FrameCallbacks.FirstFrame) != 0 && !c.firstFrameDone) continue;
            try
            {
                switch (which)
                {
                    case FrameCallbacks.Every: c.CallEveryFrame(); break;
                    case FrameCallbacks.Physics: c.CallPhysicsStep(); break;
                    default: c.CallLateFrame(); break;
                }
            }
            catch (Exception e) { Report(c, e); }
        }
    }

    /// <summary>Closes the holes that deactivations left in the frame list; called once a frame, outside the walks.</summary>
    public void Compact()
    {
        if (holes == 0) return;
        // Slides live entries down in order: [A, null, B, null, C] becomes A, B, C with slots 0,
        // 1, 2, and the last two places are cut off. As w never passes r, no unread entry is
        // overwritten.
        var w = 0;
        for (var r = 0; r < framed.Count; r++)
        {
            var c = framed[r];
            if (c is null) continue;
            c.updateSlot = w;
            framed[w++] = c;
        }
        framed.RemoveRange(w, framed.Count - w);
        holes = 0;
    }

    public void Broadcast(Action<Component> call)
    {
        // All receivers are gathered before the first call, so callbacks may change scenes and
        // hierarchies freely.
        var list = Rent();
        try
        {
            foreach (var scene in app.Scenes.LoadedScenes)
                foreach (var root in scene.Roots) CollectActive(root, list);
            foreach (var c in list)
                if (c.active) Guard(c, call);
        }
        finally { Return(list); }
    }

    private static void CollectActive(SceneObject o, List<Component> into)
    {
        if (!o.ActiveSelf) return;
        foreach (var c in o.Components) if (c.active) into.Add(c);
        foreach (var child in o.Transform.Children) CollectActive(child.SceneObject, into);
    }

    public void RequestDestroy(SceneObject o)
    {
        if (!o.IsAlive || o.destroyRequested) return;
        if (app.IsEditing)
        {
            DestroyNow(o);
            return;
        }
        // The flag keeps a second request in the same frame from queueing the object twice.
        o.destroyRequested = true;
        destroyQueue.Add(o);
    }

    public void RequestDestroy(Component c)
    {
        if (c.destroyed || c.destroyRequested) return;
        if (app.IsEditing)
        {
            DestroyComponentNow(c);
            return;
        }
        c.destroyRequested = true;
        componentDestroyQueue.Add(c);
    }

    public bool HasPendingDestroys => destroyQueue.Count > 0 || componentDestroyQueue.Count > 0;

    /// <summary>Carries out the destroys asked for during the frame, and those that their callbacks ask for.</summary>
    public void RunDestroys()
    {
        for (var round = 0; round < 64 && HasPendingDestroys; round++)
        {
            // Indexed loops, since a callback may append to the queue being walked. A component
            // request made during the object loop is taken in the next round.
            for (var i = 0; i < componentDestroyQueue.Count; i++) DestroyComponentNow(componentDestroyQueue[i]);
            componentDestroyQueue.Clear();
            for (var i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
            destroyQueue.Clear();
        }
    }

    public void DestroyNow(SceneObject o)
    {
        if (!o.IsAlive) return;
        // Read before the object is detached from its parent and scene below.
        var wasActive = o.ActiveInHierarchy;
        var parent = o.Transform.Parent;
        if (parent is not null) parent.RemoveChildForDestroy(o.Transform);
        else o.Scene?.RemoveRoot(o);
        o.MoveToScene(null);
        var list = Rent();
        try
        {
            Collect(o, list, activeOnly: false);
            // The whole subtree is deactivated before any component gets OnEndOfLife.
            if (wasActive)
                foreach (var c in list)
                    if (c.active) Deactivate(c);
            foreach (var c in list)
            {
                if (c.destroyed) continue;
                // A component that never had OnCreated gets no OnEndOfLife. The callback runs
                // while IsAlive is still true.
                if (c.created) Guard(c, static c => c.CallEndOfLife());
                c.destroyed = true;
                // Done after the callback, to also end routines and delayed calls that OnEndOfLife
                // started.
                app.Routines.StopAll(c);
                app.Delays.Cancel(c, null);
            }
            MarkDead(o);
        }
        finally { Return(list); }
    }

    private static void MarkDead(SceneObject o)
    {
        o.IsAlive = false;
        foreach (var child in o.Transform.Children) MarkDead(child.SceneObject);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.destroyed) return;
        if (c.active) Deactivate(c);
        if (c.created) Guard(c, static c => c.CallEndOfLife());
        c.destroyed = true;
        app.Routines.StopAll(c);
        app.Delays.Cancel(c, null);
        // Removed last, so the callbacks above still find the component on its object.
        c.SceneObject.RemoveComponent(c);
    }

    private void Guard(Component c, Action<Component> call)
    {
        try { call(c); }
        catch (Exception e) { Report(c, e); }
    }

    private void Report(Component c, Exception e) =>
        app.Log.Error($"{c.GetType().Name} on '{c.SceneObject.Name}' failed: {e.Message}", e);

    private List<Component> Rent() => scratch.Count > 0 ? scratch.Pop() : new List<Component>(64);

    private void Return(List<Component> list)
    {
        // Cleared so that a pooled list does not keep components reachable.
        list.Clear();
        scratch.Push(list);
    }
}
