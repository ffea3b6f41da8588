/*
 * Registers a factory for each concrete popup, found by reflection, and for each planet view,
 * under paths that the loading code builds with the same PopupPath and AreaPath.
 */
using System.Reflection;
using Velmora.Game.Ui.Popups;
using Velmora.Game.World.Planet;
using Velmora.Game.World.Planet.Scenery;

namespace Velmora.Game.Composition;

/// <summary>Everything that the game builds by resource path.</summary>
public static class SceneTemplates
{
    public static IEnumerable<Type> PopupTypes => typeof(BasePopup).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(BasePopup)) && !type.IsAbstract);

    public static string PopupPath(Type popup) => "Popups/" + popup.Name;

    public static string AreaPath(int areaId) => $"Prefabs/Areas/Area_{areaId}/Area";

    public static Templates Create()
    {
        var templates = new Templates();
        foreach (var popup in PopupTypes)
        {
            // Every popup needs a public constructor without parameters, or this throws; the
            // lookup is done once and the invoker reused for each build.
            var constructor = ConstructorInvoker.Create(popup.GetConstructor([])!);
            templates.Register(PopupPath(popup), () => (Node)constructor.Invoke());
        }

        foreach (var areaId in Enumerable.Range(0, AreaArtConfig.PLANET_COUNT))
        {
            // Each pass has its own areaId, so the factory keeps its planet's number.
            templates.Register(AreaPath(areaId), () => new AreaView(areaId));
        }

        return templates;
    }
}
