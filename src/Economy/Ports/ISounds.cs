/*
 * Lets the economy play an effect by its SoundsType value.
 */
namespace Velmora.Economy.Ports;

public interface ISounds
{
    void Play(SoundsType sound);
}
