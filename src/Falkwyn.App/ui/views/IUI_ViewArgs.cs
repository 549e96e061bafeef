/*
 * Pairs a view's identity, layer and opening rules, read-only here, with the manager, factory and
 * owner, which can be set later.
 */
namespace FKW.Common.UI;

/// <summary>What a descriptor says about its view.</summary>
public interface IUI_ViewArgs
{
    string _uiID { get; }

    UI_LayerType _uiLayerType { get; }

    string _prefabType { get; }

    IUI_Manager? _Manager { get; set; }

    IUI_InstanceHelper? _viewFactory { get; set; }

    object? _owner { get; set; }

    bool _forceSingle { get; }

    bool _priority { get; }

    bool _forceClear { get; }
}
