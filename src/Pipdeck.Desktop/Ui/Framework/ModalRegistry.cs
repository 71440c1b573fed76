using Pipdeck.Platform;

namespace Pipdeck.Desktop.Ui.Framework;

/// <summary>All registered modal windows, found by name; the window side of the model's modal controller.</summary>
public sealed class ModalRegistry
{
    public readonly List<Modal> modals = new();

    /// <summary>The registered windows in the order they were last opened.</summary>
    readonly List<Modal> openOrder = new();

    /// <summary>Registers each window of a holder in order and closes it (the holder's start).</summary>
    public void RegisterHolder(IEnumerable<Modal> children)
    {
        foreach (Modal modal in children)
        {
            modals.Add(modal);
            modal.OnActivate += NoteOpened;
            modal.Hide();
        }
    }

    public Modal? GetModal(string name) => modals.Find(m => m.modalName == name);

    /// <summary>Opens the first window of that name; an unknown name is logged and finds nothing.</summary>
    public Modal? OpenModal(string name)
    {
        Modal? modal = GetModal(name);
        if (modal is null) Log.Warning("No window named \"" + name + "\" to open.");
        modal?.Activate();
        return modal;
    }

    public Modal? CloseModal(string name)
    {
        Modal? modal = GetModal(name);
        modal?.Deactivate();
        return modal;
    }

    /// <summary>The open window opened last (Escape closes it).</summary>
    public Modal? TopOpen() => openOrder.LastOrDefault(m => m.IsOpen);

    void NoteOpened(Modal modal)
    {
        openOrder.Remove(modal);
        openOrder.Add(modal);
    }
}
