/*
 * Checks that FirstScene is the smallest registered index whatever the registration order, and -1
 * when nothing is registered.
 */
namespace Salvo.Platform.Tests.Core;

public sealed class SceneTests : IDisposable
{
    private readonly TestEngine test = new();

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData(new int[0], -1)]
    [InlineData(new[] { 1 }, 1)]
    [InlineData(new[] { 1, 0 }, 0)]
    [InlineData(new[] { 3, 2, 5 }, 2)]
    public void The_first_scene_is_the_registered_one_of_the_lowest_index(int[] registered, int first)
    {
        // The scene builders stay empty because only the indices count: 3, 2, 5 gives 2.
        foreach (int index in registered) test.Engine.RegisterScene(index, _ => { });

        Assert.Equal(first, test.Engine.FirstScene);
    }
}
