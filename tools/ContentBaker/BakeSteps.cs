/*
 * Creates one instance of each bake step when the class is first used and returns that same list
 * on every read.
 */
using LogicLands.ContentBaker.Backgrounds;
using LogicLands.ContentBaker.Gui;
using LogicLands.ContentBaker.Pictures;
using LogicLands.ContentBaker.Preview;
using LogicLands.ContentBaker.Skins;
using LogicLands.ContentBaker.Sprites;
using LogicLands.ContentBaker.Templates;

namespace LogicLands.ContentBaker;

/// <summary>Every stage of the bake, in the order they run.</summary>
public static class BakeSteps
{
    /// <summary>
    /// Position matters: a step that reads files written by another must stand after it, and a step
    /// left out of the list is not part of it.
    /// </summary>
    public static IReadOnlyList<IBakeStep> All { get; } =
    [
        new Audio.AudioBakeStep(),
        new GuiTexturesStep(),
        new SpriteCollectionsStep(),
        new SkinStep(),
        new TemplatesStep(),
        new StartScreenStep(),
        new WorldMapStep(),
        new PictureStatusStep(),
        new ContactSheetStep(),
    ];
}
