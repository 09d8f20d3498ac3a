/*
 * Keeps the loaded panels in slots that are cleared rather than removed, so indexes stay valid
 * while callbacks add or remove panels. Add reuses the first empty slot, RemoveAt makes one, and
 * both keep emptyCount in step for Count. Lookups by name and walks skip empty slots, and both
 * ForEach forms run through Walk.
 */
using System.Diagnostics.CodeAnalysis;

namespace BF;

public partial class UISystem
{
    /// <summary>One slot of the registry.</summary>
    public readonly record struct PanelData(string? panelType, UIPanelBase? panel)
    {
        [MemberNotNullWhen(true, nameof(panelType), nameof(panel))]
        public bool isVaild => panelType is not null;
    }

    /// <summary>The loaded panels. Slots are emptied and reused but never removed, so a walk survives any change.</summary>
    public class PanelList
    {
        private readonly BestList<PanelData> panels = [];
        private int emptyCount;

        public int Count => panels.Count - emptyCount;

        public void Add(string type, UIPanelBase panel)
        {
            if (emptyCount == 0)
            {
                panels.Add(new PanelData(panel.panelType, panel));
                return;
            }

            // A nonzero emptyCount promises that this search finds a slot, so the two must never
            // disagree.
            panels[panels.FindIndex(static slot => !slot.isVaild)] = new PanelData(type, panel);
            emptyCount--;
        }

        public bool Remove(string type, [NotNullWhen(true)] out UIPanelBase? panel)
        {
            panel = Find(type);
            if (panel is not null)
                RemoveAt(FindIndex(panel));
            return panel is not null;
        }

        public void RemoveAt(int index)
        {
            // Clearing an empty slot again must not raise emptyCount, or Count would come out too
            // low.
            if (panels[index].isVaild)
                emptyCount++;
            panels[index] = default;
        }

        public UIPanelBase? Find(string? type)
        {
            for (var i = 0; i < panels.Count; i++)
            {
                if (panels[i] is { isVaild: true } slot && slot.panelType == type)
                    return slot.panel;
            }

            return null;
        }

        public int FindIndex(UIPanelBase panel) => panels.FindIndex(slot => slot.panel == panel);

        public void ForEach(Action<UIPanelBase> action) => Walk(action, static (panel, action) =>
        {
            action(panel);
            return true;
        });

        /// <summary>Stops at the first panel for which <paramref name="goOn"/> is false.</summary>
        public void ForEach(Func<UIPanelBase, bool> goOn) => Walk(goOn, static (panel, goOn) => goOn(panel));

        internal void Walk<TState>(TState state, Func<UIPanelBase, TState, bool> goOn)
        {
            // The size is read once, so a panel appended by the callback is not visited, but one
            // put into an emptied slot further on is. If the callback at slot 0 removes the panel
            // in slot 2, that panel is skipped.
            for (int i = 0, count = panels.Count; i < count; i++)
            {
                if (panels[i] is { isVaild: true } slot && !goOn(slot.panel, state))
                    return;
            }
        }
    }
}
