/*
 * Checks the value records behind themes and the component that hands them to a scene. A record
 * keeps numbers in one four-part vector and assets in one object reference, and its typed
 * properties are views of those. Theme data finds a record by property or name, and a setter
 * passes the applied record to the callback matching the property's type.
 */
using Quorvel.Utility.Themes;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;

namespace Rollgate.Tests.Kit.Utility.Themes;

public sealed class ThemeValueTests
{
    [Fact]
    public void Typed_views_share_the_raw_record()
    {
        var v = new QV_ThemePropertyValue { rawValue = new Vector4(0.5f, 2, 3, 4) };
        Assert.Equal(new Color(0.5f, 2, 3, 4), v.ColorValue);
        // The flag is read from the first component, where any 0.5 counts as true. Writing false
        // puts 0 there, which the float view then reads.
        Assert.True(v.BoolValue);
        v.BoolValue = false;
        Assert.Equal(0, v.FloatValue);
        v.Vector3Value = new Vector3(7, 8, 9);
        // Writing three components sets the fourth to 0, while the float write below touches just
        // the first.
        Assert.Equal(new Vector4(7, 8, 9, 0), v.rawValue);
        v.FloatValue = 1.5f;
        Assert.Equal(new Vector4(1.5f, 8, 9, 0), v.rawValue);
    }

    [Fact]
    public void A_reference_reads_only_as_its_own_kind()
    {
        var mesh = new Mesh([], [], "m");
        var v = new QV_ThemePropertyValue();
        // An empty reference gives null here instead of a failed cast.
        Assert.Null(v.GetEngineObjectReferenceValue<Mesh>());
        v.SetEngineObjectReferenceValue(mesh);
        Assert.Same(mesh, v.MeshReferenceValue);
        Assert.Same(mesh, v.ObjectReferenceValue);
        Assert.Null(v.MaterialReferenceValue);
        Assert.Null(v.SpriteReferenceValue);
        Assert.Same(mesh, v.GetEngineObjectReferenceValue<Mesh>());
        // The generic getter casts and throws on the wrong kind, unlike the typed properties
        // above, which answer null. Callers have to know the kind before using it.
        Assert.Throws<InvalidCastException>(() => v.GetEngineObjectReferenceValue<Material>());
    }

    [Fact]
    public void A_theme_finds_its_value_by_property_or_by_name_only_when_it_has_a_manager()
    {
        var sky = new QV_ThemeProperty { propertyName = "sky" };
        var ground = new QV_ThemeProperty { propertyName = "ground" };
        var theme = new QV_ThemeData
        {
            manager = new QV_ThemeManager(),
            values = [new() { property = sky, stringValue = "blue" }, new() { property = ground, stringValue = "green" }],
        };
        Assert.Equal("green", theme.GetPropertyValue(ground).StringValue);
        Assert.Equal("blue", theme.GetPropertyValue("sky").StringValue);
        // An unknown name still returns a record, an empty one with no property, so callers must
        // test its property and not the result.
        Assert.Null(theme.GetPropertyValue("sea").property);
        theme.manager = null;
        // Without a manager the lookup gives an empty record, even though the matching value is
        // still in the list.
        Assert.Null(theme.GetPropertyValue(sky).StringValue);
        Assert.Equal("New Theme Property", new QV_ThemeProperty().propertyName);
    }

    [Fact]
    public void A_setter_hands_the_applied_value_to_the_callbacks_of_its_kind()
    {
        using var kit = new KitApp();
        var mesh = new Mesh([], [], "m");
        var look = new QV_ThemeProperty { type = ThemePropertyType.Material };
        var manager = new QV_ThemeManager { properties = [look] };
        var theme = new QV_ThemeData { manager = manager, values = [new() { property = look, objectReference = mesh }] };
        manager.themes.Add(theme);
        var heard = new List<string>();
        // With initialize set, the setter reports as soon as it is added. No theme has been
        // applied by then, so the first call carries no material.
        var setter = new QV_ThemeSetter { manager = manager, property = look, initialize = true };
        setter.materialSet.Add(m => heard.Add(m is null ? "material none" : "material"));
        setter.meshSet.Add(_ => heard.Add("mesh"));
        kit.Object().Add(setter);
        Assert.Equal(["material none"], heard);

        // A mesh in a material property is of the wrong kind, so it arrives as none.
        manager.SetTheme(0);
        Assert.Equal(["material none", "material none"], heard);
        // The type is read when a theme is applied, so the same stored mesh now goes to the mesh
        // callback.
        look.type = ThemePropertyType.Mesh;
        manager.SetTheme(0);
        Assert.Equal("mesh", heard[^1]);

        // An inactive setter no longer hears the manager, so the count stays at 3.
        setter.SceneObject.SetActive(false);
        manager.SetTheme(0);
        Assert.Equal(3, heard.Count);
    }
}
