namespace Vendrask.ContentBuild.Tests;

/// <summary>The build step that gives an executable its package, run by MSBuild as a project runs it.</summary>
public sealed class PackageTargetsTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AMistakeInTheContentIsTheBuildsOnlyError()
    {
        var mistake = folder.Write("content/launcher/version.json", """{ "url": 1 }""");

        using var build = new ChildProcess(
            [BuiltClient.Dotnet, "msbuild", Project(), "-t:BuildPackage", "-nologo", "-nodeReuse:false"]);

        Assert.NotEqual(0, build.WaitForExit());
        var error = Assert.Single(build.Lines, line => line.Contains("error", StringComparison.OrdinalIgnoreCase));
        Assert.StartsWith($"{mistake}(1,12): error : The launcher can't read it: ", error);
    }

    /// <summary>A project with no more than the step, which uses the content build that the tests were built with.</summary>
    private string Project() => folder.Write("package.proj", $$"""
        <Project>
          <PropertyGroup>
            <RepositoryRoot>{{BuiltClient.Sources}}/</RepositoryRoot>
            <ContentFolder>{{folder["content"]}}</ContentFolder>
            <IntermediateOutputPath>{{folder["obj"]}}/</IntermediateOutputPath>
            <PackageOptions>--launcher</PackageOptions>
          </PropertyGroup>
          <Import Project="$(RepositoryRoot)src/contentbuild/Package.targets" />
          <Target Name="ResolveProjectReferences">
            <ItemGroup>
              <_ContentBuildTool Include="{{Path.Join(AppContext.BaseDirectory, "Vendrask.ContentBuild.dll")}}" />
            </ItemGroup>
          </Target>
        </Project>
        """);
}
