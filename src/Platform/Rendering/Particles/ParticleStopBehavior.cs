/*
 * Decides whether ParticleSystem.Stop lets live particles age out or removes them immediately.
 */
namespace Platform;

public enum ParticleStopBehavior { StopEmitting, StopEmittingAndClear }
