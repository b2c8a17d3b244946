using System.Reflection.PortableExecutable;
using LogicLands.App.Tests.Running;

namespace LogicLands.App.Tests;

/// <summary>The build leaves the game precompiled: without it every start compiles our code before the first frame.</summary>
public class PrecompiledBuildTests
{
    [Theory]
    [InlineData("LogicLands.App.dll")]
    [InlineData("LogicLands.Game.dll")]
    [InlineData("LogicLands.Platform.dll")]
    [InlineData("LogicLands.Platform.Sdl.dll")]
    [InlineData("SDL3-CS.dll")]
    public void The_game_folder_holds_precompiled_code(string assembly)
    {
        using var file = File.OpenRead(Path.Combine(GameBuild.Folder, assembly));
        using var pe = new PEReader(file);

        // A precompiled image carries its native code in a managed native header.
        Assert.True(pe.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0, $"{assembly} in {GameBuild.Folder} is not precompiled.");
    }
}
