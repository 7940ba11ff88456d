// @ts-check
'use strict';

/** Most severe first: a logger at a level writes that level and those above it. */
const LEVELS = /** @type {const} */ (['error', 'warn', 'info', 'debug']);

/** @typedef {typeof LEVELS[number]} Level */
/** @typedef {(line: string, level: Level) => void} LogSink */
/**
 * @typedef {object} Logger
 * @property {(line: string) => void} error a request or a job that failed on our side
 * @property {(line: string) => void} warn a client that broke a rule, a refusal worth an operator's look
 * @property {(line: string) => void} info the request log: logins, rounds, claims, allocations
 * @property {(line: string) => void} debug connection chatter
 * @property {Level} level
 */

/** @param {string} text @returns {text is Level} */
const isLevel = (text) => /** @type {readonly string[]} */ (LEVELS).includes(text);

/** Prints to the console: errors and warnings to the error stream, with their level. @type {LogSink} */
const consoleSink = (line, level) => {
  if (level === 'error' || level === 'warn') console.error(`[backend] ${level}: ${line}`);
  else console.log(`[backend] ${line}`);
};

/**
 * The backend's logger. Lines name users by id or name only: tokens, passwords and keys never go into a line.
 * @param {{ level?: Level, sink?: LogSink }} [options]
 * @returns {Logger}
 */
function createLogger({ level = 'info', sink = consoleSink } = {}) {
  const most = LEVELS.indexOf(level);
  /** @param {Level} l */
  const at = (l) => (LEVELS.indexOf(l) <= most ? (/** @type {string} */ line) => sink(line, l) : () => {});
  return { error: at('error'), warn: at('warn'), info: at('info'), debug: at('debug'), level };
}

module.exports = { LEVELS, isLevel, createLogger, consoleSink };
