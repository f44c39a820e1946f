namespace Parlor.Engine.Settings;

/// <summary>
/// Writes the settings on a worker thread, newest snapshot only: a burst of changes costs one write,
/// and a frame that changes a setting never waits for the disk.
/// </summary>
internal sealed class SettingsWriter
{
    private readonly Action<KeyValuePair<string, SettingsEntry>[]> write;
    private readonly object gate = new();
    private KeyValuePair<string, SettingsEntry>[]? queued;
    private bool draining;

    public SettingsWriter(Action<KeyValuePair<string, SettingsEntry>[]> write) => this.write = write;

    public void Queue(KeyValuePair<string, SettingsEntry>[] snapshot)
    {
        lock (gate)
        {
            queued = snapshot;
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
            KeyValuePair<string, SettingsEntry>[] next;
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
