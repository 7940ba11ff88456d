/*
 * Checks the small building blocks of the match framework without a server or client: generated
 * names, player colours, text forms, the fixed-size network string and the seating circle. Most
 * tests build a value and compare it directly. The seating test works on scene objects, so it
 * creates a headless host and stays entered in it throughout.
 */
using System.Numerics;
using Casino.Fishing.Hosting.MatchFramework;
using Engine;
using Xunit;

namespace Casino.Tests.Fishing.MatchFramework;

public sealed class MatchRecordsTests
{
    /// <summary>
    /// The words a generated name may start with. A word added to NameGenerator but not here makes
    /// the name test fail whenever a random id happens to pick it.
    /// </summary>
    static readonly string[] Words = ["Ant", "Bear", "Crow", "Dog", "Eel", "Frog", "Gopher", "Heron", "Ibex", "Jerboa", "Koala", "Llama", "Moth", "Newt", "Owl", "Puffin", "Rabbit", "Snake", "Trout", "Vulture", "Wolf", "Zebra"];

    [Fact]
    public void New_users_get_their_own_guid_and_a_name_of_a_word_and_three_digits()
    {
        var a = new QuellbrookUser();
        var b = new QuellbrookUser();
        Assert.NotEqual(a.AuthId, b.AuthId);
        Assert.True(Guid.TryParse(a.AuthId, out _));
        // The name is computed from the id, so asking again with the same id must give the same
        // name.
        Assert.Equal(NameGenerator.GetName(a.AuthId), a.Name);
        // 200 random ids sample the generator. The pattern demands three digits, so small numbers
        // need leading zeros, as in Owl042.
        foreach (var n in Enumerable.Range(0, 200).Select(_ => NameGenerator.GetName(Guid.NewGuid().ToString())))
            Assert.Matches($"^({string.Join('|', Words)})\\d{{3}}$", n);
        string? told = null;
        // Setting Name must both tell subscribers and write through to Data.userName.
        a.onNameChanged += s => told = s;
        a.Name = "Renamed";
        Assert.Equal("Renamed", told);
        Assert.Equal("Renamed", a.Data.userName);
    }

    [Fact]
    public void Colours_defaults_and_text_forms()
    {
        Assert.Equal(new Color(0.7f, 0.2f, 0.2f), Customization.IDToColor(0));
        Assert.Equal(new Color(0.2f, 0.7f, 0.3f), Customization.IDToColor(10));
        // 9.6 gives the colour of 10, so fractional ids are not truncated. Ids just outside 0 to
        // 10 fall back to black instead of throwing.
        Assert.Equal(new Color(0.2f, 0.7f, 0.3f), Customization.IDToColor(9.6));
        Assert.Equal(Color.Black, Customization.IDToColor(11));
        Assert.Equal(Color.Black, Customization.IDToColor(-1));

        var info = new GameInfo();
        Assert.Equal((Map.holliskVorquill, GameMode.Staring, GameQueue.holliskVorquill, 10), (info.map, info.gameMode, info.gameQueue, info.MaxUsers));
        Assert.Equal("GameInfo: \n- map:        holliskVorquill\n- gameMode:   Staring\n- gameQueue:  holliskVorquill", info.ToString());
        var user = new UserData { userName = "Owl042", userAuthId = "abc", authToken = "secret-token" };
        Assert.StartsWith("UserData: \n- User Name:             Owl042\n- User Auth Id:          abc\n- User Game Preferences: GameInfo: ", user.ToString());
        // The token must stay out of the text form, so that printing a user does not reveal it.
        Assert.DoesNotContain("secret-token", user.ToString());
        Assert.Equal(2, GameInfo.k_HostingToLocalQueueNames.Count);
    }

    /// <summary>
    /// Up to 31 bytes of text survive. The second case keeps 26 letters and 5 digits, exactly 31.
    /// In the third, é takes two bytes, so 15 of them use 30 and a sixteenth would not fit; half a
    /// character must not be kept.
    /// </summary>
    [Theory]
    [InlineData("Heron042", "Heron042")]
    [InlineData("abcdefghijklmnopqrstuvwxyz0123456789", "abcdefghijklmnopqrstuvwxyz01234")]
    [InlineData("ééééééééééééééééé", "ééééééééééééééé")]
    public void Network_strings_are_32_bytes_on_the_wire_and_cut_at_a_character(string text, string kept)
    {
        var s = new NetworkString(text);
        Assert.Equal(kept, s.Value);
        var bytes = s.ToBytes();
        Assert.Equal(32, bytes.Length);
        Assert.Equal(kept, NetworkString.FromBytes(bytes).Value);
    }

    [Fact]
    public void Three_seated_players_stand_120_degrees_apart_at_distance_3_facing_the_centre()
    {
        using var host = new HeadlessHost();
        using (host.Enter())
        {
            var seats = new SceneObject("seats").Add<SeatManager>();
            var players = Enumerable.Range(0, 3).Select(i => new SceneObject($"p{i}").Add<Quellbrooker>()).ToArray();
            foreach (var p in players) seats.JoinSeat_Server(p);
            // Positions are read after the last join, because players already seated move when
            // another one joins or leaves.
            var at = players.Select(p => new Vector2(p.Transform.Position.X, p.Transform.Position.Y)).ToArray();
            foreach (var p in at) Assert.Equal(3f, p.Length(), 3);
            for (var i = 0; i < 3; i++)
            {
                var a = at[i];
                var b = at[(i + 1) % 3];
                // Both vectors have length 3, so dividing the dot product by 9 gives the cosine:
                // -4.5 / 9 = -0.5, which is 120 degrees. The clamp stops rounding from pushing the
                // value past 1 or -1, where Acos returns NaN.
                var angle = MathF.Acos(Math.Clamp(Vector2.Dot(a, b) / 9f, -1, 1)) * 180 / MathF.PI;
                Assert.Equal(120f, angle, 2);
                Assert.Same(seats.Transform, players[i].Transform.Parent);
                // Rotation is in degrees. Facing the centre means pointing along -a / 3, whose X
                // is the cosine: a player at (3, 0) needs -1, a rotation of 180.
                var facing = players[i].Transform.Rotation * MathF.PI / 180;
                Assert.Equal(-a.X / 3, MathF.Cos(facing), 3);
            }
            // The two who remain are spread out again to opposite sides, so their X values mirror
            // each other.
            seats.LeaveSeat_Server(players[1]);
            Assert.Equal(-players[0].Transform.Position.X, players[2].Transform.Position.X, 3);
        }
    }
}
