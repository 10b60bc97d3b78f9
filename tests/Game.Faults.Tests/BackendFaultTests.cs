/*
 * Takes the backend down at a chosen leg of a journey and checks what the player is told, whether
 * the game goes on, and which results reach the server. JourneyInto builds a Journey whose
 * BeforeLeg hook calls Begin on the chosen leg, and Begin turns the Outage into a stopped server,
 * a fixed 401 answer or a fault. Up to the media leg an outage must end the walk with a message;
 * from the opening on, the shift is played out and its result waits. A test that goes on to check
 * recovery starts the server again first.
 */
using System.Linq;

namespace Game.Faults.Tests;

/// <summary>The whole backend fails from some point on, and is back at the next start.</summary>
public class BackendFaultTests
{
    /// <summary>
    /// Begin handles Refusing and Unauthorized by themselves and maps the rest to a Fault, with
    /// ServerError as its fallback. A member added here without a case there would act as a server
    /// error.
    /// </summary>
    public enum Outage
    {
        Refusing,
        Hanging,
        ServerError,
        Unauthorized,
        Garbage,
    }

    // The login's own tests have the other failures of its two legs.
    [Theory]
    [InlineData(Leg.Launch, Outage.Hanging, Journey.Offline)]
    [InlineData(Leg.Launch, Outage.ServerError, Journey.CannotStart)]
    [InlineData(Leg.Launch, Outage.Unauthorized, Journey.CannotStart)]
    [InlineData(Leg.Launch, Outage.Garbage, Journey.CannotStart)]
    [InlineData(Leg.SignIn, Outage.Refusing, Journey.NotSignedIn)]
    [InlineData(Leg.SignIn, Outage.Unauthorized, Journey.Refused)]
    [InlineData(Leg.Course, Outage.Refusing, Journey.CannotStart)]
    [InlineData(Leg.Course, Outage.Hanging, Journey.CannotStart)]
    [InlineData(Leg.Course, Outage.ServerError, Journey.CannotStart)]
    [InlineData(Leg.Course, Outage.Unauthorized, Journey.CannotStart)]
    [InlineData(Leg.Course, Outage.Garbage, Journey.CannotStart)]
    [InlineData(Leg.Media, Outage.Refusing, Journey.ShopClosed)]
    [InlineData(Leg.Media, Outage.Hanging, Journey.ShopClosed)]
    [InlineData(Leg.Media, Outage.ServerError, Journey.ShopClosed)]
    [InlineData(Leg.Media, Outage.Unauthorized, Journey.ShopClosed)]
    [InlineData(Leg.Media, Outage.Garbage, Journey.ShopClosed)]
    public void BeforeTheMenuThePlayerIsToldWhyItDoesNotGoOn(Leg leg, Outage outage, string message)
    {
        // Wreck.Start takes the voices and minigame pictures out of the course unless told
        // otherwise. The hang at the media leg keeps them, and so has more to fetch while the
        // server hangs.
        using var host = Wreck.Start(hasMedia: (leg, outage) is (Leg.Media, Outage.Hanging));
        // Walk returns the message it stopped at, or null when it got through. Here it is only
        // checked that it stopped, since the message may still change; the wait below settles
        // which one it is.
        Assert.NotNull(JourneyInto(host, leg, outage).Walk());

        // A hang passes for a lost connection until its requests time out.
        host.WaitToSee(message, seconds: 60);
        host.AssertNoCrash();
        if (outage == Outage.Garbage)
        {
            // Garbage arrives as an answer that the game might keep, so this case also demands
            // that a new start reaches the menu, with no shift on record.
            host.Server.Start();
            host.AssertRecovers();
        }
    }

    [Theory]
    [InlineData(Leg.Opening, Outage.Refusing)]
    [InlineData(Leg.Opening, Outage.Hanging)]
    [InlineData(Leg.Opening, Outage.ServerError)]
    [InlineData(Leg.Opening, Outage.Unauthorized)]
    [InlineData(Leg.Opening, Outage.Garbage)]
    [InlineData(Leg.Briefing, Outage.Refusing)]
    [InlineData(Leg.Briefing, Outage.Hanging)]
    [InlineData(Leg.Briefing, Outage.Garbage)]
    [InlineData(Leg.Briefing, Outage.ServerError)]
    [InlineData(Leg.Briefing, Outage.Unauthorized)]
    [InlineData(Leg.Scoreboard, Outage.Refusing)]
    [InlineData(Leg.Scoreboard, Outage.Hanging)]
    [InlineData(Leg.Scoreboard, Outage.ServerError)]
    [InlineData(Leg.Scoreboard, Outage.Unauthorized)]
    [InlineData(Leg.Scoreboard, Outage.Garbage)]
    public void LaterTheShiftIsPlayedOutAndSaidToBeSentLater(Leg leg, Outage outage)
    {
        using var host = Wreck.Start();
        // Null means that the walk reached its end in spite of the outage.
        Assert.Null(JourneyInto(host, leg, outage).Walk());

        host.WaitToSee(Journey.Pending);
        host.AssertNoCrash();
        // Had a playthrough been stopped on the server, the notice that the result is still to be
        // sent would be untrue.
        Assert.DoesNotContain(host.Server.Playthroughs, run => run.State == "stopped");
    }

    // A shift that never got a playthrough is given one; one whose stop was lost is stopped. Neither is sent twice.
    [Theory]
    [InlineData(Leg.Briefing, Outage.ServerError)]
    [InlineData(Leg.Scoreboard, Outage.Refusing)]
    [InlineData(Leg.Scoreboard, Outage.Hanging)]
    public void AnOutageCostsNoResultAndItsOwnIsSentAtTheNextSignIn(Leg leg, Outage outage)
    {
        using var host = Wreck.Start();
        // This first shift meets a healthy server, so the notice seen later can only come from the
        // second.
        Assert.Null(new Journey(host).Walk());
        Assert.False(host.Sees(Journey.Pending));
        JourneyInto(host, leg, outage).PlayShift("morning_rush");
        host.WaitToSee(Journey.Pending);
        Assert.True(host.Sees(Journey.SentAtSignIn));
        // The notice stays until the trainee has read it and puts it away.
        host.Run(15);
        Assert.True(host.Sees(Journey.Pending));

        // Played again with the notice still up: it covers none of the menu's or the summary's controls.
        host.Server.Start();
        new Journey(host).PlayShift("morning_rush");
        Assert.True(host.Sees(Journey.Pending));
        host.DismissNotice();
        // Three shifts are played by now, but only those before and after the outage are stopped
        // on the server. The one in between goes out during the restart in AssertRecovers, which
        // then expects three.
        Assert.Equal(2, host.Server.Playthroughs.Count(run => run.State == "stopped"));
        host.AssertRecovers(shiftsPlayed: 3);
        // Comparing the whole list catches both errors: a lost result would leave two entries, one
        // sent twice would make four.
        Assert.Equal(
            [Journey.Score, Journey.Score, Journey.Score],
            host.Server.Playthroughs.Where(run => run.State == "stopped").Select(run => run.Scores[0].Total)
        );
    }

    /// <summary>
    /// The server is broken from inside the hook, not before the walk, so the legs ahead of the
    /// chosen one still work.
    /// </summary>
    private static Journey JourneyInto(TestHost host, Leg from, Outage outage) =>
        new(host)
        {
            BeforeLeg = leg =>
            {
                if (leg == from)
                    Begin(host.Server, outage);
            },
        };

    private static void Begin(TestServer server, Outage outage)
    {
        // Stopping the server leaves nothing to connect to. The other outages keep it running and
        // change what it answers.
        if (outage == Outage.Refusing)
            server.Stop();
        else if (outage == Outage.Unauthorized)
            server.Answer("", """{"success":false,"status":"unauthorized"}""", 401);
        else
            server.Break(
                "",
                outage switch
                {
                    Outage.Hanging => Fault.Slow,
                    Outage.Garbage => Fault.Garbage,
                    _ => Fault.ServerError,
                }
            );
    }
}
