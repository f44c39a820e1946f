namespace Parlor.Engine.Settings;

/// <summary>
/// Writes the settings on a worker thread: changes queued while a write runs are joined into the next
/// one, so a burst of changes costs one write, and a frame that changes a setting never waits for the disk.
/// </summary>
internal sealed class SettingsWriter
{
    private readonly Action<SettingsChanges> write;
    private readonly object gate = new();
    private SettingsChanges? queued;
    private bool draining;

    public SettingsWriter(Action<SettingsChanges> write) => this.write = write;

    public void Queue(SettingsChanges changes)
    {
        lock (gate)
        {
            queued = queued == null ? changes : queued.Then(changes);
            if (draining) return;
            draining = true;
        }
        var worker = new Thread(Drain) { IsBackground = true, Name = "settings writer" };
        worker.Start();
    }

    private void Drain()
    {
        while (true)
        {
            SettingsChanges next;
            lock (gate)
            {
                if (queued == null)
                {
                    draining = false;
                    Monitor.PulseAll(gate);
                    return;
                }
                next = queued;
                queued = null;
            }
            // Write catches every failure of its own; nothing escapes to end the thread.
            write(next);
        }
    }

    public void Flush()
    {
        lock (gate)
        {
            while (draining) Monitor.Wait(gate);
        }
    }
}
