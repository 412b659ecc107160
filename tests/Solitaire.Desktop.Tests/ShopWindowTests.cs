using System.Text;
using SkiaSharp;

namespace Solitaire.Desktop.Tests;

/// <summary>The shop in the real window: opened from the home screen's balance, it follows rewards while it is open.</summary>
public sealed class ShopWindowTests(XDisplayFixture x) : IClassFixture<XDisplayFixture>
{
    private const int Width = 540;
    private const int Height = 960;

    // Where things are, in world units on the 9:16 stage (the game's own layout).
    private static readonly (float X, float Y) Balance = (-2.05f, 4.45f);
    private static readonly (float X, float Y) Coins = (0f, 0.1f);
    private static readonly (float X, float Y) WatchVideo = (0f, -1.55f);
    private static readonly (float X, float Y) CloseVideo = (2.3f, 4.55f);
    private static readonly (float X, float Y) VideoOnBalance = (-0.4f, 4.25f);
    private static readonly (float X, float Y) PanelBelowButton = (1.8f, -2.2f);

    [WindowFact]
    public void The_shop_opens_from_the_balance_and_two_watched_videos_raise_it_by_100_each_while_it_stays_open()
    {
        using var data = new TempDir().AfterTutorial();
        using (var game = new GameWindow(x.Display, data.Path, Width, Height, "--seed", "3"))
        {
            // The home screen is up once the orange video button shows on the balance, below its camera.
            Until(game, shot => IsOrange(Pixels.Average(shot, game, VideoOnBalance.X, VideoOnBalance.Y, 0.04f)), "the home screen");
            game.Click(Balance.X, Balance.Y);
            var shots = new List<SKBitmap> { Until(game, ShopShows(game), "the shop") };

            for (var video = 1; video <= 2; video++)
            {
                game.Click(WatchVideo.X, WatchVideo.Y);
                Until(game, shot => !ShopShows(game)(shot), "the video");
                // The video plays five seconds before it rewards; closing it shows the shop again.
                Thread.Sleep(5500);
                game.Click(CloseVideo.X, CloseVideo.Y);
                var before = shots[^1];
                shots.Add(Until(game, shot => ShopShows(game)(shot) && Pixels.Difference(before, shot, game, Coins.X, Coins.Y, 2f, 0.7f) > 5,
                    $"the balance raised by video {video}"));
            }

            game.Signal(Signals.SIGTERM);
            Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(10)));
            // With no services configured they are off, which one plain line says and no error.
            Assert.DoesNotMatch(@"(?m)^[0-9:.]+ error: ", game.StandardError);
            Assert.Contains("info: No remote services are configured: they are off", game.StandardError);
        }
        using var store = new SqliteStore(data.StorePath, new NullLog());
        Assert.Equal("200", Encoding.UTF8.GetString(Base58.Decode(store.GetString("LS_Diamond"))!));
    }

    private static bool IsOrange(SKColor c) => c.Red > 200 && c.Green is > 80 and < 180 && c.Blue < 90;

    // The shop's light panel shows below its video button.
    private static Func<SKBitmap, bool> ShopShows(GameWindow game) =>
        shot => Pixels.Luminance(Pixels.Average(shot, game, PanelBelowButton.X, PanelBelowButton.Y, 0.08f)) > 0.9f;

    /// <summary>Screenshots until one meets the condition, for at most 20 s.</summary>
    private static SKBitmap Until(GameWindow game, Func<SKBitmap, bool> condition, string what)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (true)
        {
            var shot = game.Screenshot();
            if (condition(shot))
                return shot;
            Assert.True(DateTime.UtcNow < deadline, "waited in vain for " + what);
            Thread.Sleep(200);
        }
    }
}
