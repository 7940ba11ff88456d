/// <reference types="node" />

import type { Headers } from './fetch'

export interface Cookie {
  name: string
  value: string
  expires?: Date | number
  maxAge?: number
  domain?: string
  path?: string
  secure?: boolean
  httpOnly?: boolean
  sameSite?: 'Strict' | 'Lax' | 'None'
  unparsed?: string[]
}

/**
 * Browsers identify a cookie by name, domain and path, so pass the `path` and `domain` it was set
 * with, or it stays.
 */
export function deleteCookie (
  headers: Headers,
  name: string,
  attributes?: { path?: string, domain?: string }
): void

export function getCookies (headers: Headers): Record<string, string>

export function getSetCookies (headers: Headers): Cookie[]

export function setCookie (headers: Headers, cookie: Cookie): void

/**
 * Can return `null`, so check before reading fields.
 */
export function parseCookie (cookie: string): Cookie | null
