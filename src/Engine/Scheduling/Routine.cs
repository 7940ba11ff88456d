/*
 * Steps iterator bodies over many frames. Start runs a body at once to its first wait; SetWait
 * turns each yielded value into a Resume test and two pass flags, and Tick later advances the
 * routines whose pass matches and whose test holds. Stopping only clears IsRunning, and Tick drops
 * such routines from the list after its loop.
 */
using System.Collections;

namespace Engine;

/// <summary>A handle to a running timed routine. A stopped or finished handle stays stopped.</summary>
public sealed class Routine : IPendingOperation
{
    /// <summary>
    /// The innermost iterator is on top and is the one being stepped; those below wait for it to
    /// end.
    /// </summary>
    internal readonly Stack<IEnumerator> Stack = new();
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    internal Component Owner { get; }
    internal Func<bool>? Resume;          // null: resume next tick
    internal bool AtEndOfFrame;
    internal bool AtFixedStep;
    public bool IsRunning { get; internal set; } = true;
    public bool IsDone => !IsRunning;
}

/// <summary>Runs every component's timed routines after the frame's updates.</summary>
internal sealed class RoutineRunner(EngineLoop loop)
{
    readonly List<Routine> _routines = new();

    public int Count => _routines.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var r = new Routine(owner, body);
        // The caller still gets a handle, already done, so code that waits on it goes on instead
        // of hanging.
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: '{owner.Name}' is inactive.");
            r.IsRunning = false;
            return r;
        }
        _routines.Add(r);
        // Runs before the caller has the handle: a body that never waits comes back already done,
        // and stays in the list until the next Tick.
        Advance(r);
        return r;
    }

    public static void Stop(Routine r, Component owner)
    {
        // A routine of another component is left running.
        if (r.Owner == owner) r.IsRunning = false;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in _routines) if (r.Owner == owner) r.IsRunning = false;
    }

    /// <summary>Resumes routines whose wait is over (normal or end-of-frame pass).</summary>
    public void Tick(bool endOfFrame, bool fixedStep = false)
    {
        // Routines started during this pass have already run to their first wait.
        var n = _routines.Count;
        for (var i = 0; i < n; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning) continue;
            // Deactivating the object ends the routine for good, whatever it waits for; activating
            // it again does not resume it.
            if (!r.Owner.IsAlive || !r.Owner.SceneObject.ActiveInHierarchy) { r.IsRunning = false; continue; }
            // Both flags must match, so a plain wait resumes only in the pass with both false, and
            // a fixed-step wait only when fixedStep is true.
            if (r.AtEndOfFrame != endOfFrame || r.AtFixedStep != fixedStep) continue;
            bool ready;
            // The test can be a caller's own condition; if it throws, only this routine ends and
            // the others still run.
            try { ready = r.Resume == null || r.Resume(); }
            catch (Exception e) { Log.Error($"Routine wait of '{r.Owner.Name}' failed: {e}"); r.IsRunning = false; continue; }
            if (ready) Advance(r);
        }
        _routines.RemoveAll(r => !r.IsRunning);
    }

    void Advance(Routine r)
    {
        // Goes round again only when an iterator was pushed or popped, so entering or leaving a
        // nested routine costs no frame.
        while (r.IsRunning)
        {
            var top = r.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"Routine of '{SafeName(r.Owner)}' failed: {e}");
                r.IsRunning = false;
                return;
            }
            if (!r.IsRunning) return; // stopped from inside its own body
            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0) { r.IsRunning = false; return; }
                continue; // the parent continues in the same frame
            }
            if (SetWait(r, top.Current)) return;
        }
    }

    /// <summary>
    /// Reading the name may itself throw, which would escape the error handling that asks for it.
    /// </summary>
    static string SafeName(Component c) { try { return c.Name; } catch { return "?"; } }

    /// <summary>Sets what the routine waits for; false when it should continue at once (a nested routine was pushed).</summary>
    bool SetWait(Routine r, object? y)
    {
        // Cleared first, or a routine that once waited for the end of a frame would stay in that
        // pass for its later waits.
        r.AtEndOfFrame = false;
        r.AtFixedStep = false;
        switch (y)
        {
            case null:
            case WaitFrames:
                r.Resume = null;
                return true;
            case WaitSeconds ws:
                if (ws.Realtime)
                {
                    var until = loop.Clock.Now + ws.Seconds;
                    r.Resume = () => loop.Clock.Now >= until - 1e-9;
                }
                else
                {
                    var until = loop.ScaledTime + ws.Seconds;
                    // The margin absorbs rounding in the summed time: 0.5 seconds yielded at 2.0
                    // gives 2.5, met from 2.499999 on.
                    r.Resume = () => loop.ScaledTime >= until - 1e-6;
                }
                return true;
            case WaitCondition wc:
                r.Resume = wc.Satisfied;
                return true;
            case WaitEndOfFrame:
                r.AtEndOfFrame = true;
                r.Resume = null;
                return true;
            case WaitFixed:
                r.AtFixedStep = true;
                r.Resume = null;
                return true;
            // The nested iterator runs as part of this routine, so stopping the handle stops both;
            // a yielded Routine is only waited for.
            case IEnumerator nested:
                r.Stack.Push(nested);
                return false;
            case Routine other:
                r.Resume = () => other.IsDone;
                return true;
            case Task task:
                // Also true for a failed or cancelled task: the routine goes on, and the task's
                // exception is not thrown into it.
                r.Resume = () => task.IsCompleted;
                return true;
            case IPendingOperation op:
                r.Resume = () => op.IsDone;
                return true;
            default:
                r.Resume = null; // unknown yields wait one frame
                return true;
        }
    }
}
