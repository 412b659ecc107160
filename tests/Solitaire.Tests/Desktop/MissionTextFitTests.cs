/*
 * Measures every mission text in both languages with the bundled font and checks that it is no
 * wider than its label on the game table.
 */
using Solitaire.Desktop.Rendering;
using Solitaire.Engine;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.Desktop;

public class MissionTextFitTests
{
    [Theory]
    [InlineData(Language.Chinese)]
    [InlineData(Language.English)]
    public void Every_mission_fits_its_label_in_the_bundled_font(Language language)
    {
        var host = GameHost.Create().Load(SceneNames.GamePlayIndex);
        host.Step();
        var label = GamePlay.Instance.txtMission;
        const float pixelsPerUnit = 100f;
        using var fonts = new FontCache();
        foreach (var mission in Texts.Missions)
        {
            var runs = RichText.Parse(mission.In(language));
            // Rich text may change size midway, so each run is measured in its own font size,
            // rounded to whole pixels: 0.3 units at scale 1 gives 30.
            var width = runs.Sum(r => fonts.Get((int)MathF.Round(label.FontSize * r.Size * pixelsPerUnit)).Measure(r.Text));
            Assert.True(width <= label.Owner.Size.X * pixelsPerUnit, $"\"{mission.In(language)}\" is {width / pixelsPerUnit:0.00} wide");
        }
    }
}
