namespace FKW.Quest.UI;

/// <summary>
/// How a view or a cell feeds its widgets. Those on and below the node are collected on its first push, inactive ones included;
/// widgets added later get nothing, and destroyed ones drop out.
/// </summary>
public static class Binding
{
    public static void PushPoi(this Node root, FKW_PoiController? poi) => root.Push<I_poi_bound>(widget => widget.SetPoiData(poi));

    public static void PushDialogue(this Node root, Q_VO_CGD? dialogue, int targetStep) =>
        root.Push<I_CG_Dialogue_bound>(widget => widget.SetCG_Data(dialogue, targetStep));

    public static void PushItem(this Node root, Q_VO_InventoryItem? item) => root.Push<IQ_Inv_Bound>(widget => widget.SetInvData(item));

    public static void PushData<T>(this Node root, T value) => root.Push<I_data_bound<T>>(widget => widget.SetData(value));

    public static void Push<TContract>(this Node root, Action<TContract> feed)
        where TContract : class => root.GetOrAdd<Collected<TContract>>().Widgets.ForEach(feed);

    private sealed class Collected<TContract> : Component
        where TContract : class
    {
        public List<TContract> Widgets => field ??= Collect();

        private List<TContract> Collect()
        {
            var widgets = Node.FindAll<TContract>(includeInactive: true);
            foreach (var widget in widgets)
            {
                (widget as Component)?.Node.GetOrAdd<Q_DataChild>().OnDataChildDestoyed += () => widgets.Remove(widget);
            }

            return widgets;
        }
    }
}
