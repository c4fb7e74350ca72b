/*
 * Lets a playhead report timeline events back to whichever player advances it.
 */
namespace Stickbow.Engine.Animation;

internal interface ITimelineEventSink
{
    void OnTimelineEvent(Timeline timeline, string name);
}
