/*
 * Keeps started routines in one list, which Start appends to, FixedStep and Update walk, and only
 * Update prunes.
 */
namespace TeaGarden.Engine;

/// <summary>Resumes routines, in the order in which they were started.</summary>
sealed class Scheduler(FrameTime time)
{
    readonly List<Routine> routines = [];

    public Routine Start(Routine routine)
    {
        routines.Add(routine);
        if (routine.IsRunning)
            routine.Resume(time);
        return routine;
    }

    public void FixedStep()
    {
        // The count is taken first because a resumed routine may start others; those have already
        // had their first step in Start and wait for the next pass.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i] is { AwaitsFixedStep: true, IsRunning: true } routine)
                routine.Resume(time);
        }
    }

    public void Update()
    {
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i].IsRunning)
                routines[i].Update(time);
        }
        routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
