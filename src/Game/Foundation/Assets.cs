using LogicLands.Platform.Audio;
using LogicLands.Platform.Gui;
using LogicLands.Platform.Rendering;
using LogicLands.Platform.Scenes;

namespace LogicLands.Game.Foundation;

/// <summary>
/// The shared skin, textures, templates and sounds of every screen and game, one set per run,
/// loaded from the template "Assets" of the resource store.
/// </summary>
public sealed class Assets : SingletonTemplate
{
    /// <summary>The stored skin; screens draw with its per-run copy, <see cref="guiSkin"/>.</summary>
    public GuiSkin? globalGuiSkin;
    private GuiSkin? guiSkinClone;

    public Sprite? templateSpriteHighlight;
    public Texture? texShadeEven50;
    public Texture? texBgDialog;
    public Texture? texSpeechBg;
    public SceneObject? templateSceneFrame;
    public Texture? texCloudClose;
    public Texture? texCloudQ;
    public Texture? texDotCurrent;
    public Texture? texDotOther;
    public Texture? texSpeechBgLeft;
    public Texture? texSpeechBgRight;
    public Texture[]? texPlotCharacters;
    public SceneObject[]? templatesGameWonParticleEffects;

    public SoundClip? audioButtonPress;
    public SoundClip? audioVictory;
    public SoundClip? audioNewRound;
    public SoundClip? audioWrongTap;
    public SoundClip[]? audioCorrect;

    /// <summary>
    /// The shared set. A missing "Assets" template or component is logged once and this yields
    /// null; the scene set-up must provide it.
    /// </summary>
    public static Assets Instance => GetSingletonTemplateComponent<Assets>("Assets")!;

    /// <summary>The per-run copy of the stored skin, made on first use; screens may rescale its styles, the stored skin stays untouched.</summary>
    public GuiSkin guiSkin => guiSkinClone ??= (globalGuiSkin ?? new GuiSkin()).Clone();
}
