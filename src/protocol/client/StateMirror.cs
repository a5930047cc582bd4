using System.Reflection;

namespace Tessaroo.Protocol;

/// <summary>The client's copy of the room state. Entries keep their identity; only the server's changes are written.</summary>
public sealed class StateMirror
{
    static readonly FieldInfo[] PlayerFields = typeof(TessarooPlayer).GetFields();

    RoomState published = new();

    public RoomState State { get; } = new();

    public event Action<TessarooPlayer>? PlayerAdded;

    public event Action<TessarooPlayer>? PlayerRemoved;

    public event Action<TessarooPlayer>? PlayerChanged;

    /// <summary>The name of a <see cref="RoomState"/> field and its new value.</summary>
    public event Action<string, object?>? FieldChanged;

    /// <returns>The callbacks that are now due, in order; the copy is complete before the first one runs.</returns>
    internal List<Action> Apply(RoomState next)
    {
        var due = new List<Action>();
        foreach (var gone in published.players.Keys.Except(next.players.Keys))
            if (State.players.Remove(gone, out var player))
                due.Add(() => PlayerRemoved?.Invoke(player));
        foreach (var (id, entry) in next.players)
            ApplyEntry(id, entry, due);
        if (due.Count > 0)
            due.Add(() => FieldChanged?.Invoke(nameof(RoomState.players), State.players));
        ApplyField(nameof(RoomState.currentTurn), ref State.currentTurn, next.currentTurn, due);
        ApplyField(nameof(RoomState.reconnected), ref State.reconnected, next.reconnected, due);
        ApplyField(nameof(RoomState.pot), ref State.pot, next.pot, due);
        published = next;
        return due;
    }

    void ApplyEntry(string id, TessarooPlayer entry, List<Action> due)
    {
        if (!published.players.TryGetValue(id, out var before))
        {
            var added = State.players[id] = entry with { };
            due.Add(() => PlayerAdded?.Invoke(added));
        }
        else if (before != entry)
        {
            var player = State.players[id];
            foreach (var field in PlayerFields.Where(field => !Equals(field.GetValue(before), field.GetValue(entry))))
                field.SetValue(player, field.GetValue(entry));
            due.Add(() => PlayerChanged?.Invoke(player));
        }
    }

    void ApplyField<T>(string name, ref T field, T value, List<Action> due)
    {
        if (Equals(field, value))
            return;
        field = value;
        due.Add(() => FieldChanged?.Invoke(name, value));
    }
}
