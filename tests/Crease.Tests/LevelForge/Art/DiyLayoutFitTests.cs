using Crease.Game.Core;
using Crease.LevelForge.Art;

namespace Crease.Tests.LevelForge.Art;

/// <summary>
/// The editor centres the pattern on the paper, then moves it by (X, Y) and scales it;
/// with the sprites at native size every placement of the layout table must stay on the paper.
/// </summary>
public sealed class DiyLayoutFitTests
{
    [Theory]
    [InlineData("0_0,22,80,0.75,0.75:1,10,30,0.75,0.75:2,11,40,0.65,0.65:3,20,0,1,1:4,15,40,0.65,0.65")]
    [InlineData("1_0,0,70,0.85,0.85:1,-8,-21,0.75,0.75:2,-9,28,0.75,0.75:3,5,10,1.2,1.2:4,-4,27,0.75,0.75")]
    [InlineData("2_0,0,100,0.8,0.8:1,0,0,0.8,0.8:2,0,40,0.75,0.75:3,16,8,1.2,1.2:4,0,40,0.7,0.7")]
    [InlineData("3_0,-25,100,0.8,0.8:1,-30,40,0.75,0.75:2,-30,50,0.7,0.7:3,0,35,1.2,1.2:4,-25,55,0.75,0.75")]
    [InlineData("4_0,5,80,0.75,0.75:1,3,43,0.8,0.8:2,-4,42,0.7,0.7:3,0,0,1,1:4,0,40,0.7,0.7")]
    [InlineData("5_0,5,100,1,1:1,0,0,1,1:2,0,55,0.8,0.8:3,0,0,1.2,1.2:4,0,50,0.8,0.8")]
    public void Every_placement_of_a_pattern_stays_inside_each_paper(string line)
    {
        var table = DiyLayoutLines.Decode([line]);
        var (pattern, placements) = Assert.Single(table);

        Assert.InRange(pattern, 0, DiyPreview.PatternCount - 1);
        Assert.Equal(DiyPreview.PaperCount, placements.Count);
        foreach (var (paper, place) in placements)
        {
            Assert.InRange(paper, 0, DiyPreview.PaperCount - 1);
            var halfWidth = DiyPreview.PatternSize * place.ScaleX / 2;
            var halfHeight = DiyPreview.PatternSize * place.ScaleY / 2;
            Assert.True(
                Math.Abs(place.X) + halfWidth <= DiyPreview.PaperWidth / 2f && Math.Abs(place.Y) + halfHeight <= DiyPreview.PaperHeight / 2f,
                $"pattern {pattern} over paper {paper} reaches past the paper");
        }
    }
}
