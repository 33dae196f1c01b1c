/*
 * Supplies the local time through overridable members, so that rules about time can run on another
 * clock.
 */
namespace Vexmar.Game;

public class DateTimeProvider
{
    public virtual DateTime Now => App.LocalNow;

    public virtual bool IsToday(DateTime dateTime) => dateTime.Date == Now.Date;
}
