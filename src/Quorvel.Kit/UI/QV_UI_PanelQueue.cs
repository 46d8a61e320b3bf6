using Rollgate.Engine.Scenes;
using Rollgate.Engine.Timing;

namespace Quorvel.UI;

/// <summary>
/// Shows the panels that want to be in the queue one after another, in list order: each opens a short real-time
/// pause after the one before it began to close.
/// </summary>
public sealed class QV_UI_PanelQueue : Component
{
    public float delayBetweenPanels = 0.2f;
    public bool closeActivePanelOnStopQueue;
    public QV_UI_Panel?[] panels = [];
    public QV_UI_Panel? currentPanel;
    public bool panelClosed;

    /// <summary>Starts from the first panel, whatever was showing.</summary>
    public void PlayQueue()
    {
        StopQueue();
        panelClosed = false;
        StartRoutine(Queue());
    }

    public void StopQueue()
    {
        if (currentPanel is { } panel)
        {
            panel.OnPanelClose -= OnCurrentClosed;
            if (closeActivePanelOnStopQueue) panel.Close();
            currentPanel = null;
        }
        StopAllRoutines();
    }

    /// <summary>Closes the panel on show, which lets the queue move on.</summary>
    public void ProgressQueue() => currentPanel?.Close();

    private void OnCurrentClosed() => panelClosed = true;

    private IEnumerator<Wait> Queue()
    {
        for (var i = 0; i < panels.Length; i++)
        {
            if (panels[i] is not { } panel || !panel.Exists() || !panel.OpenInQueue) continue;
            currentPanel = panel;
            panel.Open();
            panel.OnPanelClose += OnCurrentClosed;
            while (!panelClosed) yield return Wait.Frame;
            panelClosed = false;
            panel.OnPanelClose -= OnCurrentClosed;
            currentPanel = null;
            yield return Wait.RealSeconds(delayBetweenPanels);
        }
    }
}
